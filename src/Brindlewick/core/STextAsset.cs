/*
 * Holds one set of fonts and materials for other components to reach through instance, which is
 * claimed in Awake and released in OnDestroy. A caller picks a style by passing its English and
 * Chinese materials to styleText, which applies the one that fits the language along with its
 * font.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>The shared fonts and text styles of both languages, filled by the scene.</summary>
public sealed class STextAsset : Component
{
    public static STextAsset? instance;

    public FontAsset englishFont = null!;
    public FontAsset chineseFont = null!;

    /// <summary>
    /// Materials come in pairs, one per language for the same look; pass both halves of one pair to
    /// styleText.
    /// </summary>
    public TextMaterial englishMaterialBlueBorder = null!;
    public TextMaterial chineseMaterialBlueBorder = null!;
    public TextMaterial englishMaterialBrownBorder = null!;
    public TextMaterial chineseMaterialBrownBorder = null!;
    public TextMaterial englishMaterialBrownFill = null!;
    public TextMaterial chineseMaterialBrownFill = null!;
    public TextMaterial englishMaterialGreenBorder = null!;
    public TextMaterial chineseMaterialGreenBorder = null!;
    public TextMaterial englishMaterialLightBrownBorder = null!;
    public TextMaterial chineseMaterialLightBrownBorder = null!;
    public TextMaterial englishMaterialRedBorder = null!;
    public TextMaterial chineseMaterialRedBorder = null!;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>
    /// Any language code other than Chinese falls back to the English font, as styleText does for
    /// materials.
    /// </summary>
    public FontAsset fontFor(int language) => language == GameLanguage.Chinese ? chineseFont : englishFont;

    /// <summary>Gives a label the font and style of the language: the chinese ones for language 2.</summary>
    public void styleText(Text text, int language, TextMaterial english, TextMaterial chinese)
    {
        text.Font = fontFor(language);
        (language == GameLanguage.Chinese ? chinese : english).ApplyTo(text);
    }
}
