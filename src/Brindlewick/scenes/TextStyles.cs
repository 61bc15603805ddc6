/*
 * Fills a text asset's style fields from the palette. Fill sets the English and Chinese field of
 * each style from one expression, so a colour changed here changes for both languages, and Border
 * supplies the outlined styles.
 */
using Brindlewick.Core;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.GameScenes;

/// <summary>The named text styles: a 2-unit outline at 32-unit text on a light fill, or a plain dark fill.</summary>
public static class TextStyles
{
    public static void Fill(STextAsset holder)
    {
        holder.englishMaterialBlueBorder = holder.chineseMaterialBlueBorder = Border(Palette.Sky);
        holder.englishMaterialBrownBorder = holder.chineseMaterialBrownBorder = Border(Palette.Cocoa);
        holder.englishMaterialBrownFill = holder.chineseMaterialBrownFill = new TextMaterial(Palette.Cocoa, TextOutline.None);
        holder.englishMaterialGreenBorder = holder.chineseMaterialGreenBorder = Border(Palette.Mint);
        holder.englishMaterialLightBrownBorder = holder.chineseMaterialLightBrownBorder = Border(Palette.Caramel);
        holder.englishMaterialRedBorder = holder.chineseMaterialRedBorder = Border(Palette.Berry);
    }

    /// <summary>
    /// The letters stay Flour whatever the argument; the colour passed in tints the outline.
    /// </summary>
    private static TextMaterial Border(Color outline) => new(Palette.Flour, new TextOutline(outline, SceneKit.TextOutlineWidth));
}
