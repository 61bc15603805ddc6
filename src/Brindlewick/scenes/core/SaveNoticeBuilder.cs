/*
 * Assembles a camera, a canvas that takes input and a panel under one root, then returns the
 * SSaveNotice wired to them. The camera is off and both texts are empty at first, so the notice
 * stays unseen until its controller is used.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The notice of a save that cannot be written: a panel near the top, above the scenes and their boxes.</summary>
public static class SaveNoticeBuilder
{
    public const float NoticeDepth = 16;
    private static readonly Vector2 PanelSize = new(700, 210);

    public static SSaveNotice Build(GameEngine engine)
    {
        var root = new GameObject("SSaveNotice");
        var notice = root.AddComponent<SSaveNotice>();
        Camera camera = SceneKit.Camera("Save Notice Camera", NoticeDepth, parent: root.Transform);
        // Keeps the empty panel from being drawn before there is anything to report.
        camera.Enabled = false;
        Canvas canvas = SceneKit.Canvas("Save Notice Canvas", camera, takesInput: true, parent: root.Transform);
        notice.camera = camera;

        RectTransform panel = PanelKit.Panel(engine, canvas.Transform, "Save Notice", new Vector2(-120, 170), PanelSize, Palette.Berry);
        notice.titleText = SceneKit.Label("Save Notice Title", panel, new Vector2(0, 68), new Vector2(620, 44), "", 34, Palette.Berry);
        // Shifted left to make room for the button: the text ends at x = 170 and the button starts
        // at 180.
        notice.reasonText = SceneKit.Label("Save Notice Text", panel, new Vector2(-70, -22), new Vector2(480, 110), "", 24, Palette.Cocoa);
        SceneKit.Button("Save Notice OK", panel, new Vector2(250, -30), new Vector2(140, 64), SceneKit.UiSprite(engine, "button_ok.png"),
            Palette.Caramel, notice.close, out notice.okText);
        return notice;
    }
}
