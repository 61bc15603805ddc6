using Brindlewick.Engine.Hosting;
using System.Numerics;
using System.Text;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Text at the size it is drawn: each font is rasterised once per pixel size (larger sizes share
/// small buckets) with printable ASCII, every rune of the localisation table and any rune the game
/// passes in, so text stays sharp at every window size. A rune first seen in a draw or a
/// measurement is added by remaking that atlas, so measuring and drawing always use one atlas.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    /// <summary>Atlases kept per font; the least recently drawn go first beyond this.</summary>
    public const int MaxAtlasesPerFont = 12;

    // Beyond this area the whole glyph set would make a huge texture: such sizes rasterise only the runes drawn.
    private const long MaxFullSetAtlasArea = 4096L * 4096L;
    private const int RaylibGlyphPadding = 4;

    private readonly string assetsFolder;
    private readonly ILog log;
    private readonly SortedSet<int> sharedRunes;
    private readonly List<FontState> fonts = [];
    private readonly List<FontAtlas> retired = [];
    private readonly List<Texture2D> replacedTextures = [];

    // An outline grown wider than the blank padding around each glyph would run into its neighbours.
    private const float MaxGrownOutline = RaylibGlyphPadding - 0.5f;
    private readonly PlaceResidency<FontAtlas> resident = new();
    private string scene = "";
    private long frame;

    public RaylibFonts(string assetsFolder, ILog log, IEnumerable<string>? extraTexts)
    {
        this.assetsFolder = assetsFolder;
        this.log = log;
        string? localisation = AssetPath.Resolve(assetsFolder, Path.Combine("tables", "Localization.txt"));
        var texts = new List<string?>(extraTexts ?? []);
        if (localisation != null && File.Exists(localisation)) texts.Add(File.ReadAllText(localisation));
        sharedRunes = new SortedSet<int>(GlyphSet.Collect(texts));
    }

    /// <summary>Runes every font should carry from now on (a player's name, say).</summary>
    public void AddRunes(string text) => GlyphSet.AddPrintable(sharedRunes, text);

    private sealed class FontState(FontAsset asset)
    {
        public FontAsset Asset { get; } = asset;
        public byte[]? Data { get; set; }
        public bool Missing { get; set; }
        public bool ReportedFallback { get; set; }
        public Dictionary<int, FontAtlas> Atlases { get; } = [];
    }

    /// <summary>The pixel size an atlas is made at for text drawn at <paramref name="size"/> pixels.</summary>
    public static int BucketFor(float size)
    {
        int px = Math.Max(1, (int)MathF.Round(size));
        // Up to 64 px every size has its own atlas; above, scaling by under 4% is not visible and saves atlases.
        if (px <= 64) return px;
        int step = px <= 128 ? 4 : 8;
        return Math.Min(512, (px + step / 2) / step * step);
    }

    /// <summary>The font file's own advances: the same numbers the layout measured with place the glyphs.</summary>
    private FontMetrics? MetricsOf(FontAsset font) => StateOf(font).Missing ? null : FontMetrics.For(font, assetsFolder);

    public Vector2 Measure(FontAsset font, string text, float size)
    {
        if (size <= 0 || text.Length == 0) return new Vector2(0, Math.Max(0, size));
        if (MetricsOf(font) is FontMetrics metrics) return new Vector2(metrics.Measure(text, size), size);
        FontAtlas atlas = AtlasFor(font, size, text);
        float scale = size / atlas.PixelSize;
        float width = 0;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (atlas.TryGetGlyph(r.Value, out _, out _, out _, out int advance)) width += advance * scale;
        }
        return new Vector2(width, size);
    }

    /// <summary>The atlas a text command draws from.</summary>
    public FontAtlas AtlasOf(in DrawCommand c) => AtlasFor(c.Font!, c.FontSize, c.Text!);

    /// <summary>Draws one text command: outline copies first, then the fill.</summary>
    public void Draw(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Font == null || c.FontSize <= 0) return;
        FontAtlas atlas = AtlasFor(c.Font, c.FontSize, c.Text);
        FontMetrics? metrics = atlas.IsDefaultFont ? null : MetricsOf(c.Font);
        float scale = c.FontSize / atlas.PixelSize;
        bool rotated = c.Rotation != 0;
        // The glyphs fill c.FontSize pixels; a taller line box shares the rest above and below them.
        float leading = MathF.Max(0, c.Destination.Height - c.FontSize) / 2;
        Vector2 topLeft = new(c.Destination.X, c.Destination.Y + leading);
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.Destination.X + c.Origin.X, c.Destination.Y + c.Origin.Y, 0);
            Rlgl.Rotatef(c.Rotation, 0, 0, 1);
            Rlgl.Translatef(-c.Origin.X, -c.Origin.Y, 0);
            topLeft = new Vector2(0, leading);
        }
        bool snap = !rotated && scale == 1f;
        if (snap)
        {
            // Whole pixels: at the atlas's own size every texel then lands on one pixel.
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        }

        if (c.OutlineWidth > 0 && c.OutlineColor.A > 0 && OutlineBand(atlas, c.OutlineWidth / scale) is int band and > 0)
            DrawRun(atlas, band, metrics, c, topLeft, scale, snap, c.OutlineColor.ToRaylib());
        else if (c.OutlineWidth > 0 && c.OutlineColor.A > 0)
        {
            Raylib_cs.Color outline = c.OutlineColor.ToRaylib();
            int directions = c.OutlineWidth <= 1.5f ? 8 : c.OutlineWidth <= 3f ? 16 : 24;
            for (int i = 0; i < directions; i++)
            {
                float angle = MathF.Tau * i / directions;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * c.OutlineWidth;
                DrawRun(atlas, 0, metrics, c, topLeft + offset, scale, snap, outline);
            }
        }
        DrawRun(atlas, 0, metrics, c, topLeft, scale, snap, c.Color.ToRaylib());

        if (rotated) Rlgl.PopMatrix();
    }

    /// <summary>The atlas band with the glyphs grown by <paramref name="radius"/> atlas pixels (made on first use), or -1 to draw copies.</summary>
    private int OutlineBand(FontAtlas atlas, float radius)
    {
        // Shifted copies, filtered, reached about half a pixel past their shift: grow as far, so outlines keep their weight.
        radius += 0.5f;
        if (atlas.IsDefaultFont || radius > MaxGrownOutline) return -1;
        int key = Math.Max(1, (int)MathF.Round(radius * 4));
        int band = atlas.BandOf(key);
        if (band > 0) return band;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (atlas.AddOutline(key) is not Texture2D replaced) return -1;
        // The frame's earlier text may still draw from the texture replaced: it goes once the frame is shown.
        if (replaced.Id != atlas.Font.Texture.Id) replacedTextures.Add(replaced);
        log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Font atlas at {atlas.PixelSize} px: outline of {key / 4f:0.##} px grown in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms."));
        return atlas.BandOf(key);
    }

    private static void DrawRun(FontAtlas atlas, int band, FontMetrics? metrics, in DrawCommand c, Vector2 topLeft, float scale, bool snap, Raylib_cs.Color tint)
    {
        float x = topLeft.X;
        float bandTop = band * atlas.BandHeight;
        const float pad = RaylibGlyphPadding;
        foreach (Rune r in c.Text!.EnumerateRunes())
        {
            if (!atlas.TryGetGlyph(r.Value, out Rectangle rec, out int offsetX, out int offsetY, out int advance)) continue;
            if (rec.Width > 0 && rec.Height > 0)
            {
                // At the atlas's own size each glyph starts on a whole pixel, so its texels stay sharp.
                float penX = snap ? MathF.Round(x) : x;
                // The padding around each glyph is blank in the atlas; drawing it keeps filtered edges clean.
                var source = new Rectangle(rec.X - pad, bandTop + rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dest = new Rectangle(penX + (offsetX - pad) * scale, topLeft.Y + (offsetY - pad) * scale,
                    source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(atlas.Texture, source, dest, Vector2.Zero, 0, tint);
            }
            x += metrics?.Advance(r.Value, c.FontSize) ?? advance * scale;
        }
    }

    private FontAtlas AtlasFor(FontAsset asset, float size, string text)
    {
        FontState state = StateOf(asset);
        int pixelSize = BucketFor(size);
        if (state.Atlases.TryGetValue(pixelSize, out FontAtlas? atlas) && CoversText(atlas, text))
        {
            atlas.LastUsedFrame = frame;
            if (!atlas.IsDefaultFont) resident.Use(atlas, scene);
            return atlas;
        }

        var runes = new HashSet<int>();
        if (atlas != null) runes.UnionWith(atlas.Runes);
        GlyphSet.AddPrintable(runes, text);
        bool fullSet = FitsFullSet(pixelSize, sharedRunes.Count + runes.Count);
        if (fullSet) runes.UnionWith(sharedRunes);
        else runes.UnionWith(GlyphSet.Collect([]));
        if (atlas != null)
        {
            log.Info($"Font {asset.Name} at {pixelSize} px: adding runes first seen in \"{text}\".");
            Retire(atlas);
        }

        atlas = Rasterise(state, pixelSize, runes);
        atlas.LastUsedFrame = frame;
        state.Atlases[pixelSize] = atlas;
        if (!atlas.IsDefaultFont) resident.Use(atlas, scene);
        return atlas;
    }

    private static bool CoversText(FontAtlas atlas, string text)
    {
        if (atlas.IsDefaultFont) return true;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (!atlas.Runes.Contains(r.Value) && GlyphSet.IsPrintable(r)) return false;
        }
        return true;
    }

    private static bool FitsFullSet(int pixelSize, int glyphs)
    {
        long cell = pixelSize + 2L * RaylibGlyphPadding;
        return glyphs * cell * cell <= MaxFullSetAtlasArea;
    }

    private FontState StateOf(FontAsset asset)
    {
        if (asset.BackendHandle is FontState known) return known;
        var state = new FontState(asset);
        string? file = AssetPath.Resolve(assetsFolder, asset.Path);
        if (file != null && File.Exists(file)) state.Data = File.ReadAllBytes(file);
        else
        {
            state.Missing = true;
            log.Error($"Font {asset.Name}: {asset.Path} is not in the assets folder; raylib's default font stands in.");
        }
        asset.BackendHandle = state;
        fonts.Add(state);
        return state;
    }

    private FontAtlas Rasterise(FontState state, int pixelSize, HashSet<int> runes)
    {
        Font font;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (state.Data == null) font = Raylib.GetFontDefault();
        else
        {
            int[] codepoints = [.. runes.Order()];
            string extension = Path.GetExtension(state.Asset.Path).ToLowerInvariant();
            // raylib warns once per glyph that reaches past the size (CJK glyphs at small sizes do, by a pixel of
            // rounding): hundreds of lines that say nothing. The one line below counts them instead.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try { font = Raylib.LoadFontFromMemory(extension, state.Data, pixelSize, codepoints, codepoints.Length); }
            finally { Raylib.SetTraceLogLevel(RaylibWindow.TraceLevel); }
        }

        // raylib gives back its own font, silently, for a file it cannot read (a .ttc collection, say).
        bool isDefault = font.Texture.Id == Raylib.GetFontDefault().Texture.Id;
        if (isDefault && !state.Missing && !state.ReportedFallback)
        {
            state.ReportedFallback = true;
            log.Error($"Font {state.Asset.Name}: raylib could not read {state.Asset.Path} and fell back to its default font.");
        }
        if (!isDefault)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            double ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            int taller = TallerThan(font, pixelSize);
            log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Font {state.Asset.Name} rasterised at {pixelSize} px: {font.GlyphCount} glyphs ({taller} taller than the size), {font.Texture.Width}x{font.Texture.Height} atlas, {ms:0} ms."));
        }
        return new FontAtlas(font, isDefault ? font.BaseSize : pixelSize, runes, isDefault);
    }

    private static unsafe int TallerThan(Font font, int pixelSize)
    {
        int count = 0;
        for (int i = 0; i < font.GlyphCount; i++) if (font.Recs[i].Height > pixelSize) count++;
        return count;
    }

    private void Retire(FontAtlas atlas)
    {
        if (atlas.IsDefaultFont) return;
        retired.Add(atlas);
        resident.Forget(atlas);
    }

    private Action<FontAtlas>? releaseAtlas;

    private void LetGo(FontAtlas atlas)
    {
        foreach (FontState state in fonts)
        {
            int size = state.Atlases.FirstOrDefault(p => p.Value == atlas).Key;
            if (size != 0 && state.Atlases.Remove(size)) retired.Add(atlas);
        }
    }

    /// <summary>Before a frame of <paramref name="sceneNow"/> is drawn (its measuring counts for it too).</summary>
    public void BeginFrame(string sceneNow) => scene = sceneNow;

    /// <summary>Atlases on the GPU now.</summary>
    public int AtlasCount => resident.Loaded.Count;

    /// <summary>
    /// After a frame is presented: in a loading screen's hold lets go of the atlases the next place has not drawn,
    /// then frees replaced atlases and the least used beyond the limit.
    /// </summary>
    public void EndFrame(string? nextScene = null)
    {
        resident.EndFrame(scene, nextScene, releaseAtlas ??= LetGo);
        foreach (FontState state in fonts)
        {
            while (state.Atlases.Count > MaxAtlasesPerFont)
            {
                KeyValuePair<int, FontAtlas> oldest = state.Atlases.MinBy(p => p.Value.LastUsedFrame);
                if (oldest.Value.LastUsedFrame == frame) break;
                state.Atlases.Remove(oldest.Key);
                Retire(oldest.Value);
            }
        }
        foreach (FontAtlas atlas in retired)
        {
            if (atlas.OwnTexture is Texture2D bands) Raylib.UnloadTexture(bands);
            Raylib.UnloadFont(atlas.Font);
        }
        retired.Clear();
        foreach (Texture2D t in replacedTextures) Raylib.UnloadTexture(t);
        replacedTextures.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (FontState state in fonts)
        {
            foreach (FontAtlas atlas in state.Atlases.Values) Retire(atlas);
            state.Atlases.Clear();
        }
        EndFrame();
    }
}
