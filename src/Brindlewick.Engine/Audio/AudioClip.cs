namespace Brindlewick.Engine.Audio;

/// <summary>A sound or music file known to the engine.</summary>
public sealed class AudioClip(string path, IAudioClipData? data)
{
    public string Path { get; } = path;

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The backend's loaded clip; null when it could not be loaded (it plays as silence).</summary>
    public IAudioClipData? Data { get; } = data;

    public float Length => Data?.LengthSeconds ?? 0f;

    public override string ToString() => Name;
}
