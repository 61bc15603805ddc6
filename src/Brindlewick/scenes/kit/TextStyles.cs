using Brindlewick.Core;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.GameScenes;

/// <summary>The named text styles: a 2-unit outline at 32-unit text on a light fill, or a plain dark fill.</summary>
public static class TextStyles
{
    /// <summary>Chinese strokes are thinner than the Latin face's, so their outline is too, or it would swallow the fill.</summary>
    private const float ChineseOutlineShare = 0.6f;

    public static void Fill(STextAsset holder)
    {
        (holder.englishMaterialBlueBorder, holder.chineseMaterialBlueBorder) = Borders(Palette.SkyDeep);
        (holder.englishMaterialBrownBorder, holder.chineseMaterialBrownBorder) = Borders(Palette.Cocoa);
        holder.englishMaterialBrownFill = holder.chineseMaterialBrownFill = new TextMaterial(Palette.Cocoa, TextOutline.None);
        (holder.englishMaterialGreenBorder, holder.chineseMaterialGreenBorder) = Borders(Palette.MintDeep);
        (holder.englishMaterialLightBrownBorder, holder.chineseMaterialLightBrownBorder) = Borders(Palette.Crust);
        (holder.englishMaterialRedBorder, holder.chineseMaterialRedBorder) = Borders(Palette.Berry);
    }

    private static (TextMaterial english, TextMaterial chinese) Borders(Color outline) =>
        (new TextMaterial(Palette.Flour, new TextOutline(outline, SceneKit.TextOutlineWidth)),
         new TextMaterial(Palette.Flour, new TextOutline(outline, SceneKit.TextOutlineWidth * ChineseOutlineShare)));
}
