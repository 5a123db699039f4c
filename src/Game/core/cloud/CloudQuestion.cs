namespace Varnhold.Core.Cloud;

/// <summary>The yes/no questions of the cloud-save panel, for the dialog that asks them.</summary>
public enum CloudQuestion
{
    /// <summary>Save the game to the cloud?</summary>
    Save = 0,

    /// <summary>Sign in to the game services?</summary>
    Login = 1,

    /// <summary>Load the cloud save over the local game?</summary>
    Load = 2,
}
