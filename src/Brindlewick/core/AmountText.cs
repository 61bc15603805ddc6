using System.Globalization;
using Brindlewick.Core.Data;

namespace Brindlewick.Core;

/// <summary>Fills the "[Amount]" markers of a localised text.</summary>
public static class AmountText
{
    public const string Marker = "[Amount]";

    /// <summary>
    /// Puts the values into the markers in their order. A translation may place the markers
    /// anywhere, drop some or add more: a marker without a value is left out and a value without
    /// a marker is not shown, so the text always reads.
    /// </summary>
    public static string Fill(string text, params string[] values)
    {
        string[] pieces = text.Split(Marker);
        var result = new System.Text.StringBuilder(pieces[0]);
        for (int i = 1; i < pieces.Length; i++)
        {
            if (i - 1 < values.Length) result.Append(values[i - 1]);
            result.Append(pieces[i]);
        }
        return result.ToString();
    }

    /// <summary>
    /// The localised text of the key with the count in its marker; a count of one takes the singular text where
    /// the table has one, so it reads "once" or "a plate" rather than "1 times" or "1 plates".
    /// </summary>
    public static string Counted(string key, string singularKey, int count)
    {
        string text = count == 1 ? DLanguage.getText(singularKey) : "";
        if (text.Length == 0) text = DLanguage.getText(key);
        return text.Replace(Marker, count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
