using System.Numerics;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Home;

namespace Brindlewick.GameScenes.Home;

/// <summary>
/// What the credits roll names: who made the game, and the fonts, emoji, sounds and libraries it
/// ships with their licences. Headings and our own lines are localised; names and licences are proper names.
/// </summary>
internal static class HomeCredits
{
    public static readonly Vector2 Start = SHome.CreditsStart;
    public const float Height = 1260;

    public const string FontsKey = "brindlewick.home.175", EmojiKey = "brindlewick.home.176", LibrariesKey = "brindlewick.home.177";

    public const string TeamKey = "brindlewick.home.180", SoundsKey = "brindlewick.home.181";

    public static readonly string[] Fonts =
    [
        "Quicksand Bold - SIL Open Font License 1.1",
        "WenQuanYi Micro Hei - Apache License 2.0",
    ];

    public static readonly string[] Emoji = ["Noto Color Emoji, Google Inc. - Apache License 2.0"];

    public static readonly string[] Libraries =
    [
        ".NET runtime and System.Formats.Nrbf - MIT License",
        "raylib - zlib License",
        "Raylib-cs - zlib License",
    ];

    /// <summary>Lays the lines down the roll from its top; the home screen's label refresh fills the headings it owns.</summary>
    public static void Fill(RectTransform roll, SHome home)
    {
        float y = -20;
        Text Line(string name, string content, float size, bool heading)
        {
            Text text = SceneKit.Label(name, roll, Vector2.Zero, new Vector2(640, size * 1.3f), content, size, heading ? Palette.Crust : Palette.Cocoa);
            // Lines hang from the roll's top edge, which is what the roll moves.
            text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 1);
            text.RectTransform.AnchoredPosition = new Vector2(0, y - size * 0.65f);
            y -= size * 1.3f + (heading ? 6 : 2);
            return text;
        }
        void Gap() => y -= 30;

        home.gameDesigner = Line("Credits Game Design", "", 32, true);
        Keyed("Credits Game Design Name", TeamKey, 26, false);
        Gap();
        home.programmer = Line("Credits Programming", "", 32, true);
        Keyed("Credits Programming Name", TeamKey, 26, false);
        Gap();
        home.artist = Line("Credits Art", "", 32, true);
        Keyed("Credits Art Name", TeamKey, 26, false);
        Gap();
        home.audio = Line("Credits Audio", "", 32, true);
        Keyed("Credits Audio Name", SoundsKey, 24, false);
        Gap();
        Section("Credits Fonts", FontsKey, Fonts);
        Section("Credits Emoji", EmojiKey, Emoji);
        Section("Credits Libraries", LibrariesKey, Libraries);
        home.specialThanks = Line("Credits Special Thanks", "", 32, true);
        home.kelmaroAwesomePeople = Line("Credits Team", "", 26, false);
        home.ourFriendsFamily = Line("Credits Friends", "", 26, false);
        Gap();
        Gap();
        home.kelmaroGame = Line("Credits Thanks For Playing", "", 34, true);

        // Lines read from the table are kept with their keys, so a change of language rewrites them.
        void Keyed(string name, string key, float size, bool heading) => home.creditsHeadings.Add((Line(name, DLanguage.getText(key), size, heading), key));

        void Section(string name, string key, string[] lines)
        {
            Keyed(name, key, 32, true);
            foreach (string line in lines) Line(name + " Line", line, 22, false);
            Gap();
        }
    }
}
