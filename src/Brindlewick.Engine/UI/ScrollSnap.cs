using System.Numerics;

namespace Brindlewick.Engine.UI;

/// <summary>
/// A horizontal list of pages of equal width that a swipe turns one at a time and that settles
/// on a page when let go. Pages are children of <see cref="Content"/>, placed side by side.
/// </summary>
public sealed class ScrollSnap : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<GameObject> pages = [];
    private float dragStartX;
    private float dragStartPointer;
    private float targetX;
    private bool settling;
    private int lastReportedPage;

    /// <summary>The moving row of pages.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Width of one page in canvas units (the view's width when 0).</summary>
    public float PageWidth { get; set; }

    /// <summary>A swipe longer than this share of a page turns it.</summary>
    public float SwipeShare { get; set; } = 0.2f;

    /// <summary>How quickly the row glides to its page, per second.</summary>
    public float SnapSpeed { get; set; } = 12f;

    public int PageCount => pages.Count;

    public int CurrentPage { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the new page index when the list settles on another page.</summary>
    public UIEvent<int> OnPageChanged { get; } = new();

    private float Width => PageWidth > 0 ? PageWidth : RectTransform.Size.X;

    public IReadOnlyList<GameObject> Pages => pages;

    /// <summary>Adds a page at the end of the row.</summary>
    public void AddPage(GameObject page)
    {
        if (Content == null) throw new InvalidOperationException("The scroll-snap list has no content.");
        page.Transform.SetParent(Content);
        RectTransform rt = page.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = new Vector2(pages.Count * Width, 0);
        pages.Add(page);
    }

    /// <summary>Glides to a page; out-of-range numbers go to the nearest end.</summary>
    public void GoToPage(int page)
    {
        if (pages.Count == 0) return;
        CurrentPage = Math.Clamp(page, 0, pages.Count - 1);
        targetX = -CurrentPage * Width;
        settling = true;
    }

    /// <summary>Shows a page at once, with no glide.</summary>
    public void JumpToPage(int page)
    {
        GoToPage(page);
        if (Content != null) Content.AnchoredPosition = Content.AnchoredPosition with { X = targetX };
        Settle();
    }

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    public void OnInitializePotentialDrag(PointerEventData e) => settling = false;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        IsDragging = true;
        settling = false;
        dragStartX = Content.AnchoredPosition.X;
        dragStartPointer = PointerX(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content == null || !IsDragging || pages.Count == 0) return;
        float x = dragStartX + PointerX(e) - dragStartPointer;
        // A little give past either end.
        float min = -(pages.Count - 1) * Width - Width * 0.25f, max = Width * 0.25f;
        Content.AnchoredPosition = Content.AnchoredPosition with { X = Math.Clamp(x, min, max) };
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        float moved = PointerX(e) - dragStartPointer;
        if (moved < -Width * SwipeShare) GoToPage(CurrentPage + 1);
        else if (moved > Width * SwipeShare) GoToPage(CurrentPage - 1);
        else GoToPage(CurrentPage);
    }

    protected internal override void LateUpdate()
    {
        if (!settling || Content == null) return;
        float x = Content.AnchoredPosition.X;
        float step = Math.Min(1f, SnapSpeed * GameObject.Engine.Time.UnscaledDeltaTime);
        x += (targetX - x) * step;
        if (MathF.Abs(targetX - x) < 0.5f) x = targetX;
        Content.AnchoredPosition = Content.AnchoredPosition with { X = x };
        if (x == targetX) Settle();
    }

    private void Settle()
    {
        settling = false;
        if (CurrentPage == lastReportedPage) return;
        lastReportedPage = CurrentPage;
        OnPageChanged.Invoke(CurrentPage);
    }

    private float PointerX(PointerEventData e)
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        return canvas?.ScreenToCanvas(e.Position).X ?? e.Position.X;
    }
}
