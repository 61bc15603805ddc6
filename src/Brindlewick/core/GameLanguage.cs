using Brindlewick.Engine.Platform;

namespace Brindlewick.Core;

/// <summary>The two languages of the game and the rule for a stored choice.</summary>
public static class GameLanguage
{
    public const int English = 1;
    public const int Chinese = 2;

    /// <summary>The preference that keeps the player's choice.</summary>
    public const string PreferenceKey = "Language";

    /// <summary>
    /// A stored value other than 1 or 2 reads as English: the value selects a column of the
    /// localisation table, and a column that does not exist would stop the tables from loading.
    /// </summary>
    public static int FromStored(int stored) => stored == Chinese ? Chinese : English;

    public static int Read(IPreferences preferences) => FromStored(preferences.GetInt(PreferenceKey, English));

    /// <summary>A number and its counting word as the language writes them: "7 pcs" in English, "7份" in Chinese.</summary>
    public static string Counted(long count, string word, int language) =>
        count.ToString(System.Globalization.CultureInfo.InvariantCulture) + (language == Chinese ? "" : " ") + word;
}
