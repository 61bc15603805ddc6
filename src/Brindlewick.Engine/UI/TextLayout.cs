/*
 * Turns styled spans into positioned runs plus a width and height per line, using a measuring
 * function the caller supplies. Build cuts each span into tokens, gathers them in a pending line
 * through Append, and flushes that line through EndLine at a break, on overflow and at the end.
 * Positions are fixed only at the flush, because a line's height depends on its largest run.
 */
using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.UI;

/// <summary>One laid-out run: text at a position (canvas units from the box's top left, y down) in one style.</summary>
public readonly record struct TextRunLayout(string Text, float X, float Y, float Size, Color? Color, float Width);

/// <summary>Lines of runs that fit a box: words wrap at spaces, CJK characters break anywhere.</summary>
public sealed class TextLayout
{
    public List<TextRunLayout> Runs { get; } = [];
    public List<float> LineWidths { get; } = [];
    public List<float> LineHeights { get; } = [];
    public float Height { get; set; }
    public float Width => LineWidths.Count == 0 ? 0 : LineWidths.Max();

    /// <summary>Measures a piece of text at a size (canvas units).</summary>
    public delegate float Measure(string text, float size);

    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float baseSize, float lineSpacing, float maxWidth, bool wrap, Measure measure)
    {
        var layout = new TextLayout();
        var line = new List<(string text, float size, Color? color)>();
        float lineWidth = 0, lineSize = 0, y = 0;

        void EndLine()
        {
            // A line with no text has no size of its own and takes the base size, so blank lines
            // keep their height.
            float height = (lineSize > 0 ? lineSize : baseSize) * 1.2f * lineSpacing;
            float x = 0;
            foreach (var (text, size, color) in line)
            {
                float w = measure(text, size);
                // Smaller runs are pushed down so that bottoms line up: at spacing 1, a size 16
                // run (19.2 high) beside a size 32 one (38.4) starts 19.2 lower.
                layout.Runs.Add(new TextRunLayout(text, x, y + (height - size * 1.2f * lineSpacing), size, color, w));
                x += w;
            }
            layout.LineWidths.Add(lineWidth);
            layout.LineHeights.Add(height);
            y += height;
            line.Clear();
            lineWidth = 0;
            lineSize = 0;
        }

        void Append(string piece, float size, Color? color)
        {
            if (piece.Length == 0) return;
            // Neighbouring tokens of one style join into a single run, which EndLine measures
            // again as a whole.
            if (line.Count > 0 && line[^1].color == color && line[^1].size == size)
                line[^1] = (line[^1].text + piece, size, color);
            else line.Add((piece, size, color));
            lineWidth += measure(piece, size);
            lineSize = Math.Max(lineSize, size);
        }

        foreach (TextSpan span in spans)
        {
            if (span.LineBreak) { EndLine(); continue; }
            // A negative size is a multiple of the base size: -1.5 with base 32 gives 48.
            float size = span.Size is float s ? (s < 0 ? -s * baseSize : s) : baseSize;
            foreach (string token in Tokens(span.Text))
            {
                float w = measure(token, size);
                // An empty line accepts a token of any width, so a word wider than the box
                // overflows instead of wrapping forever. A plain blank may hang past the edge.
                if (wrap && lineWidth > 0 && lineWidth + w > maxWidth + 0.01f && token != " ")
                {
                    EndLine();
                }
                if (wrap && lineWidth == 0 && token == " ") continue; // no leading blank on a wrapped line
                Append(token, size, span.Color);
            }
        }
        // Empty input still yields one line, and a trailing break adds an empty last line.
        if (line.Count > 0 || layout.LineWidths.Count == 0 || (spans.Count > 0 && spans[^1].LineBreak)) EndLine();
        layout.Height = y;
        return layout;
    }

    /// <summary>Words, blanks and single CJK characters: the places a line may break.</summary>
    private static IEnumerable<string> Tokens(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == ' ' || IsBreakAnywhere(ch))
            {
                if (i > start) yield return text[start..i];
                // Keep closing punctuation with the character before it.
                int end = i + 1;
                while (end < text.Length && IsClosingPunctuation(text[end])) end++;
                yield return text[i..end];
                start = end;
                // The loop's own increment then lands on end, the first character not yet
                // returned.
                i = end - 1;
            }
        }
        if (start < text.Length) yield return text[start..];
    }

    private static bool IsBreakAnywhere(char ch) => ch >= 0x2E80 && ch <= 0xFFEF && !IsClosingPunctuation(ch);

    private static bool IsClosingPunctuation(char ch) => ch is '，' or '。' or '！' or '？' or '、' or '：' or '；' or '）' or '」' or '』' or '…';
}
