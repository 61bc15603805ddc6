using System.Collections;
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.UI;

namespace Brindlewick.Tutorial;

/// <summary>
/// The few moves every line of the script is made of (the lit area, the arrow, the dim, the balloon), the
/// dispatch of lines, taps and armed actions to the script's parts, and the waits on the places.
/// </summary>
public sealed partial class STutorial
{
    /// <summary>How long a wait on a place (a customer at the door, the wheel at rest) holds the script before it goes on anyway.</summary>
    public const float PlaceWaitTimeout = 30f;
    /// <summary>Where the builder placed the portrait; the beaver's lines shift it and every state starts it here again.</summary>
    public Vector2 portraitRest;

    /// <summary>
    /// Places near the canvas's left or right edge are kept as offsets from that edge, so when the canvas's width
    /// changes (a resized window) the lit area and the arrow stay on the control they light, as the lines placed them.
    /// </summary>
    private static readonly Across Left = new(0, 0), Right = new(1, 0);

    private RectTransform areaRect => clickableArea.RectTransform;
    private Spot areaAt => Spot.Of(areaRect);

    // ---- Dispatch

    /// <summary>The line's own layout and arming; plain lines keep what the line before left.</summary>
    private void lineLayout(int substate)
    {
        _ = line0to5(substate) || line6to11(substate) || line12to20(substate);
    }

    /// <summary>A tap on the dim on a line the script handles itself; a line it does not know does nothing.</summary>
    private void ownTap(int substate)
    {
        _ = tap0to5(substate) || tap6to11(substate) || tap12to20(substate);
    }

    /// <summary>Runs armed action <paramref name="eventIndex"/>; 50 to 59 and numbers the script does not know do nothing.</summary>
    public void tutorialEvents(int eventIndex)
    {
        _ = event0to5(eventIndex) || event6to11(eventIndex) || event12to20(eventIndex);
    }

    // ---- The moves

    /// <summary>The clickable area placed at (x, y) with size (w, h) in the overlay canvas, shown when asked.</summary>
    private void area(Across x, float y, float w, float h, bool shown = true)
    {
        new Spot(x, y).PlaceOn(areaRect);
        areaRect.SizeDelta = new Vector2(w, h);
        if (shown) clickableArea.GameObject.SetActive(true);
    }

    /// <summary>The clickable area over the whole canvas, whatever its size becomes.</summary>
    private void areaWholeCanvas()
    {
        areaRect.Stretch();
        clickableArea.GameObject.SetActive(true);
    }

    private void area(Vector2 at, Vector2 size, bool shown = true) => area(at.X, at.Y, size.X, size.Y, shown);

    private void areaShown() => clickableArea.GameObject.SetActive(true);

    private void areaHidden() => clickableArea.GameObject.SetActive(false);

    /// <summary>The arrow shown at <paramref name="at"/>, its holder turned to <paramref name="rotation"/> when one is given.</summary>
    private void arrow(Spot at, float? rotation = null)
    {
        if (rotation is float r) arrowContainer.LocalRotation = r;
        at.PlaceOn(arrowContainer);
        arrowShown();
    }

    private void arrowShown() => arrowImage.GameObject.SetActive(true);

    private void arrowHidden() => arrowImage.GameObject.SetActive(false);

    private void arrowRotation(float r) => arrowContainer.LocalRotation = r;

    private void arrowTurned() => arrowContainer.LocalRotation += 90;

    /// <summary>The arrow moved in front of its siblings, with the overlay raised above the window it points into.</summary>
    private void arrowToFront()
    {
        tempArrowIndex = arrowContainer.GetSiblingIndex();
        arrowContainer.SetSiblingIndex(0);
        tutorialCamera.Depth = RaisedDepth;
    }

    private void arrowBack()
    {
        arrowContainer.SetSiblingIndex(tempArrowIndex);
        tutorialCamera.Depth = RestingDepth;
    }

    private void dimIn() => StartRoutine(fadeInBackground(100, 0.5f));

    private void dimOut() => StartRoutine(fadeOutBackground(100, 0.5f));

    /// <summary>Dimmed, but a tap on the dim does nothing: only the lit area or a panel goes on.</summary>
    private void dimInButtonOff()
    {
        dimIn();
        backgroundButton.Interactable = false;
    }

    private void portrait(bool shown) => characterImage.GameObject.SetActive(shown);

    private void figure(bool shown)
    {
        if (toviBackground != null) toviBackground.Enabled = shown;
    }

    /// <summary>The big balloon shown, its tail on the left.</summary>
    private void bigBalloon()
    {
        showBalloon();
        switchToBigBalloon();
        showBalloonPointerLeft();
    }

    /// <summary>The small balloon shown with one tail, shifted from its place when asked.</summary>
    private void smallBalloon(Action tail, float dx = 0, float dy = 0)
    {
        showBalloon();
        switchToSmallBalloon();
        tail();
        balloon.AnchoredPosition += new Vector2(dx, dy);
    }

    /// <summary>
    /// The small bakery's lines that send the player to the shop: the balloon beside the shop button, the
    /// dim out, the button lit with the arrow pointing at it from the left, <paramref name="eventIndex"/> armed.
    /// </summary>
    private void pointAtShopButton(int eventIndex)
    {
        portrait(false);
        figure(false);
        smallBalloon(showBalloonPointerRight, -200, -30);
        dimOut();
        area(Right - 64, -290, 85, 110);
        arrow(areaAt - new Vector2(100, 0), 90);
        arm(eventIndex);
    }

    private void next() => nextSubstate(true);

    /// <summary>Leaves for the next place: the state is saved, and the next place's controller shows its first line.</summary>
    private void leave() => nextSubstate(false);

    private void after(float seconds) => StartRoutine(waitNextSubstate(seconds));

    private void clickSound() => play(buttonAudio);

    private static void play(AudioSource? source)
    {
        if (CGame.isSoundOn) source?.Play();
    }

    private void trigger(string demonstration) => animationController?.play(demonstration);

    private void demonstrate(string demonstration, string banner)
    {
        trigger(demonstration);
        animationBannerText.Content = banner;
        StartRoutine(animateAnimationPanel());
        // The demonstration's panel draws over the balloon: a balloon reaching down into it goes up above it,
        // so its words stay whole.
        float panelTop = animationPanel.AnchoredPosition.Y + animationPanel.SizeDelta.Y / 2;
        float reach = panelTop + DemonstrationGap - (balloon.AnchoredPosition.Y - balloon.SizeDelta.Y / 2);
        if (reach > 0) balloon.AnchoredPosition += new Vector2(0, reach);
    }

    private const float DemonstrationGap = 4;

    // ---- The recipe drag

    public static readonly Vector2 DragAreaSize = new(120, 150);

    /// <summary>
    /// The recipe drag: the lit recipe tile takes no tap, and a drag begun on it carries the recipe to the
    /// kitchen's drop zone. The drag area lies over the lit tile so the drag starts where the player is shown.
    /// </summary>
    private void dragStarts()
    {
        RectTransform drag = dragArea.RectTransform;
        areaAt.PlaceOn(drag);
        drag.SizeDelta = areaRect.SizeDelta;
        dragArea.GameObject.SetActive(true);
        clickAreaButton.Enabled = false;
        clickableArea.RaycastTarget = false;
        smallBakery?.kitchen?.showKitchenPanel(1);
        dragOn = true;
    }

    private void dragEnds()
    {
        dragOn = false;
        dragArea.GameObject.SetActive(false);
        clickAreaButton.Enabled = true;
        clickableArea.RaycastTarget = true;
    }

    /// <summary>A recipe let go over the kitchen's drop zone: what the line of the drag does next.</summary>
    public void recipeDropped()
    {
        switch (currentSubstate)
        {
            case 18 or 56: next(); break;
            case 24: tutorialEvents(22); break;
            case 33: tutorialEvents(31); break;
        }
    }

    // ---- Waits on the places

    /// <summary>Waits for the first customer to stop at the door; a customer that never comes lets the script go on after a while.</summary>
    public IEnumerator waitCustomer() => waitFor(() => customerHandler?.reachDoor == true, next);

    public IEnumerator waitCustomerDone() => waitFor(() => customerHandler?.tutorialDone == true, next);

    /// <summary>Waits for the wheel to come to rest, then shows the Receive area where Stop was.</summary>
    public IEnumerator waitHomeSpin() => waitFor(() => home?.spin?.spinRigid == null || home.spin.spinRigid.AngularVelocity == 0, () =>
    {
        arrowShown();
        areaShown();
        arm(44);
    });

    public IEnumerator waitForDelivery()
    {
        yield return new WaitForSeconds(3.5f);
        area(203, -161, 250, 200);
        arrow(areaAt + new Vector2(-180, 0), 90);
        arm(49);
    }

    private static IEnumerator waitFor(Func<bool> done, Action then)
    {
        float waited = 0;
        while (!done() && waited < PlaceWaitTimeout)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        then();
    }
}
