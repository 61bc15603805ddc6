using System.Collections;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tutorial;

/// <summary>The overlay's pieces: the balloon and its tails, the dim, the portrait, the animation panel and the waits.</summary>
public sealed partial class STutorial
{
    public const string OkKey = "brindlewick.home.63";
    public const float PortraitFrameSeconds = 0.04f;
    public static readonly Vector3 FigureOnFarm = new(1.28f, 0.9f, 0), FigureInBakery = new(1.68f, 0.78f, 0);

    /// <summary>
    /// Whether a window rectangle overlaps a spot the walk-through lights now: the lit area, the recipe drag's tile
    /// and, while the drag is live, the kitchen's drop zone. Notices keep off these.
    /// </summary>
    public bool lights(RectF window)
    {
        if (!tutorialCamera.IsActiveAndEnabled) return false;
        if (Overlaps(clickableArea.RectTransform, window) || Overlaps(dragArea.RectTransform, window)) return true;
        return dragOn && Brindlewick.Engine.Engine.Current.Objects.FindWithTag(Kitchen.SKitchen.DragAreaTag)?.RectTransform is RectTransform zone && Overlaps(zone, window);
    }

    private static bool Overlaps(RectTransform box, RectF window)
    {
        if (!box.GameObject.ActiveInHierarchy || box.GameObject.GetComponentInParent<Canvas>() is not Canvas canvas) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetWorldCorners(corners);
        Matrix3x2 toWindow = canvas.CanvasToWindow;
        Vector2 a = Vector2.Transform(corners[0], toWindow), b = Vector2.Transform(corners[2], toWindow);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        return min.X < window.XMax && window.X < max.X && min.Y < window.YMax && window.Y < max.Y;
    }

    public void showBalloon()
    {
        balloonImage.GameObject.SetActive(true);
        balloonText.GameObject.SetActive(true);
        dialogNext.GameObject.SetActive(true);
    }

    public void hideBalloon()
    {
        balloonImage.GameObject.SetActive(false);
        balloonText.GameObject.SetActive(false);
        requestedTail = null;
        foreach (Image tail in tails) tail.GameObject.SetActive(false);
        dialogNext.GameObject.SetActive(false);
    }

    private Image[] tails => [balloonPointerLeft, balloonPointerRight, balloonPointerMiddle, balloonPointerTopRight];

    public void showBalloonPointerLeft() => showTail(balloonPointerLeft);
    public void showBalloonPointerRight() => showTail(balloonPointerRight);
    public void showBalloonPointerTopRight() => showTail(balloonPointerTopRight);
    public void showBalloonPointerMiddle() => showTail(balloonPointerMiddle);

    // The big balloon sits beside the portrait, which already shows who speaks, so its tail would only point at
    // empty floor; the asked-for tail is kept and comes back once the small balloon points at the lit area again.
    private Image? requestedTail;
    private bool bigBalloonShown;

    private void showTail(Image shown)
    {
        requestedTail = shown;
        applyTail();
    }

    private void applyTail()
    {
        foreach (Image tail in tails) tail.GameObject.SetActive(!bigBalloonShown && tail == requestedTail);
    }

    /// <summary>The big balloon, drawn above the dim.</summary>
    public void switchToBigBalloon()
    {
        balloon.AnchoredPosition = bigBalloonPosition;
        balloon.SizeDelta = bigBalloonSize;
        bigBalloonShown = true;
        applyTail();
        dialogNext.GameObject.SetActive(true);
        balloon.SetSiblingIndex(4);
        background.Transform.SetSiblingIndex(1);
    }

    /// <summary>The small balloon at the place of the saved state, drawn under the dim so the lit area stands out.</summary>
    public void switchToSmallBalloon()
    {
        smallBalloonPositionBakery = TutorialStates.SmallBalloonBakery;
        smallBalloonPositionSmallBakery = TutorialStates.SmallBalloonSmallBakery;
        smallBalloonPositionFarm = TutorialStates.SmallBalloonFarm;
        smallBalloonSize = TutorialStates.SmallBalloonSize;
        balloon.AnchoredPosition = TutorialStates.smallBalloonPosition(data?.tutorialState ?? 0);
        balloon.SizeDelta = smallBalloonSize;
        bigBalloonShown = false;
        applyTail();
        dialogNext.GameObject.SetActive(false);
        balloon.SetSiblingIndex(1);
        background.Transform.SetSiblingIndex(4);
    }

    /// <summary>Dims the place; the dim's button goes on, so a tap anywhere goes on to the next line.</summary>
    public IEnumerator fadeInBackground(float fadeSpeed, float opacity)
    {
        backgroundButton.Interactable = true;
        background.RaycastTarget = true;
        return fade(fadeSpeed, 0, opacity);
    }

    public IEnumerator fadeOutBackground(float fadeSpeed, float opacity)
    {
        backgroundButton.Interactable = false;
        background.RaycastTarget = false;
        return fade(fadeSpeed, opacity, 0);
    }

    private IEnumerator fade(float speed, float from, float to)
    {
        float t = 0;
        while (t < 1)
        {
            t += speed * Time.deltaTime;
            background.Color = Color.Black.WithAlpha(Lerp(from, to, t));
            yield return null;
        }
    }

    /// <summary>The balloon pops: a little past full size, then back.</summary>
    public IEnumerator animateDialogBox() => pop(balloon, 0.8f);

    /// <summary>Two legs, one step a frame: from <paramref name="from"/> to 1.1 quickly, then settling at 1.</summary>
    private static IEnumerator pop(RectTransform target, float from)
    {
        float t = 0;
        while (t < 1)
        {
            t = Math.Min(1, t + 8 * Time.deltaTime);
            setScale(target, from + (1.1f - from) * t);
            yield return null;
        }
        t = 0;
        while (t < 1)
        {
            t = Math.Min(1, t + 10 * Time.deltaTime);
            setScale(target, 1.1f - 0.1f * t);
            yield return null;
        }
    }

    public void showAnimationPanel()
    {
        animationCamera.Enabled = true;
        animationRaycast.Enabled = true;
        okButtonText.Content = DLanguage.getText(OkKey);
        STextAsset? fonts = STextAsset.instance;
        fonts?.styleText(okButtonText, CGame.instance?.language ?? GameLanguage.English, fonts.englishMaterialGreenBorder, fonts.chineseMaterialGreenBorder);
    }

    public IEnumerator animateAnimationPanel()
    {
        showAnimationPanel();
        return pop(animationPanel, 0.5f);
    }

    public void hideAnimationPanel()
    {
        animationCamera.Enabled = false;
        animationRaycast.Enabled = false;
    }

    public void animationPanelOK()
    {
        hideAnimationPanel();
        StartRoutine(fadeOutBackground(100, 0.5f));
        clickableArea.GameObject.SetActive(true);
        if (CGame.isSoundOn) buttonAudio?.Play();
    }

    /// <summary>The portrait's frames, one counter for both faces, for the life of the run.</summary>
    public IEnumerator animateCharacter()
    {
        while (true)
        {
            Sprite?[] frames = currentCharacter switch { 0 => toviSprites, 1 => beaverSprites, _ => [] };
            if (frames.Length > 0)
            {
                if (portraitFrame >= frames.Length) portraitFrame = 0;
                characterImage.Sprite = frames[portraitFrame];
                portraitFrame++;
            }
            yield return new WaitForSeconds(PortraitFrameSeconds);
        }
    }

    public void refreshBackgroundTovi()
    {
        if (toviBackground == null) return;
        bool onFarm = TutorialStates.figureOnFarm(data?.tutorialState ?? 0);
        toviBackground.Transform.Position = onFarm ? FigureOnFarm : FigureInBakery;
        toviBackground.SortingLayer = onFarm ? "Foreground" : "Default";
        toviBackground.SortingOrder = onFarm ? 0 : 3;
        toviBackground.FlipX = false;
    }

    public IEnumerator waitNextSubstate(float sec)
    {
        yield return new WaitForSeconds(sec);
        nextSubstate(true);
    }

    public IEnumerator waitForEvent(int eventID, int time)
    {
        yield return new WaitForSeconds(time);
        tutorialEvents(eventID);
    }

    private static void setScale(RectTransform target, float s) => target.LocalScale = new Vector3(s, s, 1);

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
