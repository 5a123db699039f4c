namespace Varnhold.UI.Localization;

/// <summary>The languages the game can show; a member's name is its identifier in the save store and in table paths.</summary>
public enum LanguageCode
{
    en_US = 0,
    ru_RU = 1,
}
