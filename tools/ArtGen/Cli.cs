/*
 * Reads the arguments, then runs the sprite, audio and film stages in that order, with --only
 * narrowing the run to one of them. The contact sheet comes last because it reads the sprite PNGs
 * back from disk; asked for together with --only audio, it shows whatever the sprites folder
 * already holds. Each sound is rendered to a float buffer, written out and described on the
 * console. Run returns 0 when it finishes and 2 after printing the usage, while a flag without its
 * value throws.
 */
using Brindlewick.ArtGen.Audio;
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Film;
using Brindlewick.ArtGen.Music;
using Brindlewick.ArtGen.Sprites;
using SkiaSharp;

namespace Brindlewick.ArtGen;

/// <summary>
/// Usage: ArtGen --out DIR [--tables DIR] [--sheet FILE] [--only sprites|audio|film].
/// Writes DIR/sprites/**, DIR/audio/** and the intro film DIR/clips/** (drawn over the committed assets); the item icons follow the tables (by default DIR/tables).
/// The sheet is a proof picture of every sprite, not an asset.
/// </summary>
public static class Cli
{
    public static int Run(string[] args)
    {
        string? outDir = null, tables = null, sheet = null, only = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so a value is never read again as a flag: with "--out
            // art", i goes from 0 to 1 and the loop resumes at 2. When nothing follows, i has not
            // moved and the message names the flag itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--out": outDir = Next(); break;
                case "--tables": tables = Next(); break;
                case "--sheet": sheet = Next(); break;
                case "--only": only = Next(); break;
                default:
                    Console.Error.WriteLine($"Unknown argument {args[i]}");
                    return Usage();
            }
        }
        // Checked before anything is written. The --only names are matched exactly, so "Audio"
        // ends in the usage text.
        if (outDir == null || only is not (null or "sprites" or "audio" or "film")) return Usage();

        // Built whatever --only says, because the contact sheet lays itself out from this list
        // even when no sprite is drawn in this run.
        List<SpriteEntry> sprites = [.. SpriteCatalog.All(tables ?? Path.Combine(outDir, "tables"))];
        if (only is null or "sprites")
        {
            foreach (SpriteEntry e in sprites)
            {
                using SKBitmap bitmap = PngOut.Render(e.Width, e.Height, e.Draw);
                PngOut.Save(bitmap, Path.Combine(outDir, "sprites", e.Path), e.Opaque);
                Console.WriteLine($"sprites/{e.Path} {e.Width}x{e.Height}");
            }
        }
        if (only is null or "audio") WriteAudio(Path.Combine(outDir, "audio"));
        if (only is null or "film") FilmWriter.WriteAll(Brindlewick.Engine.Hosting.AssetsFolder.Find(), tables ?? Path.Combine(outDir, "tables"), outDir);
        if (sheet != null)
        {
            ContactSheet.Write(Path.Combine(outDir, "sprites"), sprites, sheet);
            // Dropping the extension puts both mock-ups beside the sheet: proof.png leads to
            // proof_mockups.png and proof_screens.png.
            Mockups.Write(Path.Combine(outDir, "sprites"), Path.ChangeExtension(sheet, null) + "_mockups.png");
            ScreenMockups.Write(Path.Combine(outDir, "sprites"), Path.ChangeExtension(sheet, null) + "_screens.png");
        }
        return 0;
    }

    private static void WriteAudio(string dir)
    {
        Write(dir, "click.wav", ClickSound.Render());
        // Pages count from 0 in the code and from 1 in the file names, so page 8 becomes
        // story_page_9.wav.
        for (int page = 0; page < PageChime.Pages; page++) Write(dir, $"story_page_{page + 1}.wav", PageChime.Render(page));
        Write(dir, "coin.wav", EffectSounds.Coin());
        Write(dir, "candy.wav", EffectSounds.Candy());
        Write(dir, "payment.wav", EffectSounds.Payment());
        Write(dir, "popup.wav", EffectSounds.Popup());
        Write(dir, "sold.wav", SoldSound.Render());
        foreach ((string file, float[] samples) in ShopSounds.All()) Write(dir, file, samples);
        foreach ((string file, float[] samples) in SellingSounds.All()) Write(dir, file, samples);
        foreach ((string file, float[] samples) in FarmSounds.All()) Write(dir, file, samples);
        foreach ((string file, float[] samples) in HomeSounds.All()) Write(dir, file, samples);
        foreach ((string file, float[] samples) in KitchenSounds.All()) Write(dir, file, samples);
        foreach ((Song song, Instrument lead) in Songs.All)
        {
            float[] samples = LoopRenderer.Render(song, lead);
            string file = Path.Combine(dir, song.File);
            QoaFile.Write(file, samples, WavFile.SampleRate, loop: true);
            // The size is read from disk, so this has to follow the write. The levels and seam
            // describe the samples before QOA encoding, not what a player decodes.
            Console.WriteLine(SoundReport.Describe($"audio/{song.File}", samples, new FileInfo(file).Length));
        }
    }

    private static void Write(string dir, string file, float[] samples)
    {
        WavFile.Write(Path.Combine(dir, file), samples);
        // The size is worked out, not read: the header plus two bytes a sample, so 22050 samples
        // report 44,144 bytes. It must stay in step with WavFile.Write.
        Console.WriteLine(SoundReport.Describe($"audio/{file}", samples, 44 + samples.Length * 2));
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: ArtGen --out DIR [--tables DIR] [--sheet FILE] [--only sprites|audio|film]");
        return 2;
    }
}
