using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Kitchen;

/// <summary>
/// Keeps what customers say readable: after everyone has moved, each shown speech bubble is lifted clear of the
/// plate's description box, the tip bubbles and the bubbles already placed; one with no clear place in reach is closed.
/// </summary>
public sealed class SpeechBubbleSpacing : Component
{
    /// <summary>How far a bubble is lifted each try, in its canvas units, and how many tries it gets.</summary>
    public const float LiftStep = 90f;
    public const int Lifts = 3;

    public SCustomer[] customers = [];
    public SellingPlates? plates;
    private Vector2[]? homes;
    private readonly List<RectF> taken = [];

    protected override void LateUpdate()
    {
        homes ??= [.. customers.Select(c => c.speechBubble.RectTransform.AnchoredPosition)];
        taken.Clear();
        if (plates != null)
        {
            foreach (GameObject? box in plates.descBox)
                if (box != null && box.ActiveInHierarchy) taken.Add(WorldRect(box.RectTransform!));
            if (plates.descBoxImage is { Enabled: true } one && one.GameObject.ActiveInHierarchy) taken.Add(WorldRect(one.RectTransform));
        }
        foreach (SCustomer c in customers)
            if (c.itemBubble.GameObject.ActiveInHierarchy) taken.Add(WorldRect(c.itemBubble.RectTransform));
        for (int k = 0; k < customers.Length; k++)
        {
            RectTransform speech = customers[k].speechBubble.RectTransform;
            speech.AnchoredPosition = homes[k];
            if (!speech.GameObject.ActiveInHierarchy) continue;
            if (!placeClear(speech, homes[k])) customers[k].hideSpeechBubble();
        }
    }

    private bool placeClear(RectTransform speech, Vector2 home)
    {
        for (int lift = 0; lift <= Lifts; lift++)
        {
            speech.AnchoredPosition = home + new Vector2(0, LiftStep * lift);
            RectF r = WorldRect(speech);
            if (taken.Any(t => Overlaps(t, r))) continue;
            taken.Add(r);
            return true;
        }
        speech.AnchoredPosition = home;
        return false;
    }

    public static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static RectF WorldRect(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        return RectF.FromMinMax(Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }
}
