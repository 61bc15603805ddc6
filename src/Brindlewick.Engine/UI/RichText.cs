/*
 * Turns marked-up text into a flat list of spans, each a run in one colour and size or a line
 * break. Parse gathers characters in a buffer and passes each possible tag to TryApplyTag, which
 * changes the colour and size stacks and calls back to flush the buffer or break the line. The two
 * stacks are independent, so colour and size tags need not nest within each other.
 */
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

/// <summary>A piece of text in one colour and size; a break ends the line.</summary>
public readonly record struct TextSpan(string Text, Color? Color, float? Size, bool LineBreak);

/// <summary>
/// Reads the markup the game's texts use: "&lt;br&gt;" and "\n" line breaks, "&lt;color=#RRGGBB[AA]&gt;" or
/// "&lt;color=name&gt;" with "&lt;/color&gt;", and "&lt;size=N&gt;" with "&lt;/size&gt;". "&lt;b&gt;", "&lt;i&gt;" and
/// "&lt;u&gt;" tags are dropped. Any other '&lt;' is kept as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new Color(255, 0, 0),
        ["green"] = new Color(0, 255, 0), ["blue"] = new Color(0, 0, 255), ["yellow"] = new Color(255, 235, 4),
        ["orange"] = new Color(255, 128, 0),
    };

    public static List<TextSpan> Parse(string text, bool markup = true)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var run = new System.Text.StringBuilder();

        void Flush()
        {
            if (run.Length == 0) return;
            // The innermost open tag wins; null means no such tag is open and leaves the choice to
            // the reader of the span.
            spans.Add(new TextSpan(run.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, false));
            run.Clear();
        }

        void Break()
        {
            Flush();
            // The stacks stay as they are, so an open colour or size carries on into the next
            // line.
            spans.Add(new TextSpan("", null, null, true));
        }

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\r') continue;
            if (ch == '\n') { Break(); continue; }
            if (markup && ch == '<')
            {
                int end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    string tag = text.Substring(i + 1, end - i - 1).Trim();
                    // An unknown tag keeps only its '<' as text and scanning resumes right after
                    // it, so in "a < b <br>" the break is still found.
                    if (TryApplyTag(tag, colors, sizes, Flush, Break)) { i = end; continue; }
                }
            }
            run.Append(ch);
        }
        Flush();
        return spans;
    }

    /// <summary>The text without its markup, breaks as '\n'.</summary>
    public static string Strip(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (TextSpan s in Parse(text)) sb.Append(s.LineBreak ? "\n" : s.Text);
        return sb.ToString();
    }

    private static bool TryApplyTag(string tag, Stack<Color> colors, Stack<float> sizes, Action flush, Action lineBreak)
    {
        string lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "br": case "br/": case "br /": lineBreak(); return true;
            // Flushing comes before the stack changes, so text already gathered keeps its old
            // style. A stray closing tag is dropped.
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
            case "/size": flush(); if (sizes.Count > 0) sizes.Pop(); return true;
            // With no flush here, "a<b>b</b>" stays one span, "ab".
            case "b": case "/b": case "i": case "/i": case "u": case "/u": return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            string value = tag[6..].Trim().Trim('"', '\'');
            Color? color = null;
            if (value.StartsWith('#'))
            {
                try { color = Color.FromHex(value); } catch (FormatException) { color = null; }
            }
            else if (NamedColors.TryGetValue(value, out Color named)) color = named;
            // An unreadable colour leaves the stack alone, and the tag shows as text.
            if (color == null) return false;
            flush();
            colors.Push(color.Value);
            return true;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            string value = tag[5..].Trim().Trim('"', '\'');
            bool percent = value.EndsWith('%');
            if (!float.TryParse(percent ? value[..^1] : value, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out float size)) return false;
            flush();
            // A percentage is stored as a negative fraction to tell it from a plain size: "150%"
            // gives -1.5, "150" gives 150.
            sizes.Push(percent ? -size / 100f : size);
            return true;
        }
        return false;
    }
}
