namespace Varnhold.Core.Cloud;

/// <summary>How a request to the saved-games service ended.</summary>
public enum SavedGameStatus
{
    /// <summary>Done.</summary>
    Success = 0,

    /// <summary>The local user is not signed in.</summary>
    NotSignedIn = 1,

    /// <summary>There is no saved game of that name.</summary>
    NotFound = 2,

    /// <summary>The saved game is damaged and was not read.</summary>
    Corrupt = 3,

    /// <summary>The stored saved game has more played time, so it was kept and this one was not written.</summary>
    ConflictKeptOther = 4,

    /// <summary>The disk refused the write; the previous saved game is unchanged.</summary>
    WriteFailed = 5,
}
