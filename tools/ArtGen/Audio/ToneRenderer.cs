namespace Brindlewick.ArtGen.Audio;

/// <summary>Adds synthesised notes and soft percussion into a sample buffer.</summary>
public static class ToneRenderer
{
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Samples a note occupies: its held length plus its release.</summary>
    public static int Span(Instrument inst, float seconds) => (int)MathF.Ceiling((seconds + inst.Release) * WavFile.SampleRate);

    public static void AddNote(float[] buffer, int start, Instrument inst, int midi, float seconds, float level)
    {
        float sr = WavFile.SampleRate;
        float f0 = Frequency(midi);
        int held = (int)(seconds * sr);
        int total = Span(inst, seconds);
        float[] detunes = inst.Detune > 0 ? [-inst.Detune, inst.Detune] : [0f];
        for (int n = 0; n < total && start + n < buffer.Length; n++)
        {
            if (start + n < 0) continue;
            float t = n / sr;
            float env = Envelope(inst, n, held, total, sr);
            if (env <= 0) continue;
            float sum = 0;
            foreach (Partial p in inst.Partials)
            {
                float decay = inst.Struck ? MathF.Exp(-t * p.DecaySpeed / inst.Decay) : 1f;
                foreach (float cents in detunes)
                {
                    float f = f0 * p.Ratio * MathF.Pow(2f, cents / 1200f);
                    if (f > sr * 0.45f) continue; // keep clear of aliasing
                    sum += p.Level * decay * MathF.Sin(MathF.Tau * f * t) / detunes.Length;
                }
            }
            if (inst.TremoloDepth > 0) sum *= 1f - inst.TremoloDepth * 0.5f * (1f - MathF.Cos(MathF.Tau * inst.TremoloRate * t));
            buffer[start + n] += level * env * sum;
        }
    }

    /// <summary>Raised-cosine attack, then level (held) until the note ends, then a raised-cosine fall to exactly zero.</summary>
    private static float Envelope(Instrument inst, int n, int held, int total, float sr)
    {
        float t = n / sr;
        float a = t < inst.Attack ? 0.5f - 0.5f * MathF.Cos(MathF.PI * t / inst.Attack) : 1f;
        if (n < held) return a;
        int releaseSamples = Math.Max(total - held, 1);
        float r = (float)(n - held) / releaseSamples;
        return r >= 1 ? 0 : a * (0.5f + 0.5f * MathF.Cos(MathF.PI * r));
    }

    /// <summary>A brushed shaker: noise with its lows taken out, a fast fade. Deterministic noise, so runs repeat.</summary>
    public static void AddShaker(float[] buffer, int start, float level, ref uint seed)
    {
        const float sr = WavFile.SampleRate;
        int total = (int)(0.09f * sr);
        float prev = 0, hp = 0;
        for (int n = 0; n < total && start + n < buffer.Length; n++)
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            float white = (seed / (float)uint.MaxValue) * 2f - 1f;
            hp = 0.72f * (hp + white - prev);
            prev = white;
            float t = n / sr;
            float attack = Math.Min(t / 0.004f, 1f);
            float tail = 1f - (float)n / total;
            buffer[start + n] += level * hp * attack * MathF.Exp(-t / 0.022f) * tail;
        }
    }

    /// <summary>A soft round kick: a sine that drops in pitch and fades in a fraction of a second.</summary>
    public static void AddKick(float[] buffer, int start, float level)
    {
        const float sr = WavFile.SampleRate;
        int total = (int)(0.22f * sr);
        double phase = 0;
        for (int n = 0; n < total && start + n < buffer.Length; n++)
        {
            float t = n / sr;
            float f = 48f + 70f * MathF.Exp(-t / 0.03f);
            phase += MathF.Tau * f / sr;
            float attack = Math.Min(t / 0.003f, 1f);
            float tail = 1f - (float)n / total;
            buffer[start + n] += level * (float)Math.Sin(phase) * attack * MathF.Exp(-t / 0.07f) * tail;
        }
    }
}
