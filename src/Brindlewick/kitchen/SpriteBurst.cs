using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Kitchen;

/// <summary>
/// A short burst of small pictures (coins over a paying customer, stars over a plate): each child
/// sprite flies out along its own direction and fades, then all hide until the next play.
/// </summary>
public sealed class SpriteBurst : Component
{
    public float seconds = 0.7f;
    public float reach = 0.6f;
    public List<SpriteRenderer> pieces = [];

    private float age = -1;

    public bool isPlaying => age >= 0;

    public int plays { get; private set; }

    public void Play()
    {
        age = 0;
        plays++;
        Show(0);
    }

    protected override void Awake() => Hide();

    protected override void Update()
    {
        if (age < 0) return;
        age += Time.deltaTime;
        if (age >= seconds) { Hide(); age = -1; return; }
        Show(age / seconds);
    }

    private void Show(float t)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            float angle = MathF.PI * (0.15f + 0.7f * i / Math.Max(1, pieces.Count - 1));
            Vector2 way = new(MathF.Cos(angle), MathF.Sin(angle));
            SpriteRenderer piece = pieces[i];
            piece.Enabled = true;
            piece.Transform.LocalPosition = new Vector3(way * reach * (1 - (1 - t) * (1 - t)), 0);
            piece.Color = piece.Color.WithAlpha(1 - t * t);
        }
    }

    private void Hide()
    {
        foreach (SpriteRenderer piece in pieces) piece.Enabled = false;
    }
}
