/*
 * Checks the film player and its decoder with the small films of FilmFixture, on a headless host
 * whose Advance moves time on. Sound is checked through RecordingAudio, whose voices show whether
 * they play, pause, or change volume and pitch. Films here run at 10 frames a second, so the
 * expected frame is the time played times 10 times the speed, rounded down. The damaged films go
 * through the same player and must end in a reported error.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Video;

namespace Brindlewick.Tests.Engine.Video;

public class VideoPlayerTests
{
    private static VideoPlayer Player(HeadlessHost host, VideoClip clip)
    {
        VideoPlayer player = new GameObject("Player").AddComponent<VideoPlayer>();
        player.Clip = clip;
        return player;
    }

    [Fact]
    public void Prepare_shows_the_first_picture_and_play_moves_through_the_frames_at_the_film_pace_then_ends_once()
    {
        var audio = new RecordingAudio();
        using var host = new HeadlessHost(audio: audio);
        VideoPlayer player = Player(host, FilmFixture.Clip(frames: 5, fps: 10, sound: host.Engine.Assets.Clip("audio/music_story.qoa", streamed: true)));
        int ends = 0;
        player.LoopPointReached += p => { Assert.Same(player, p); ends++; };
        // The clip is set but not yet opened; the count is known after Prepare.
        Assert.Equal(0UL, player.FrameCount);

        // Prepare finishes within the call: the first picture is there without a Step, and the
        // film is not yet playing.
        player.Prepare();
        Assert.True(player.IsPrepared);
        Assert.Equal((0L, 5UL), (player.Frame, player.FrameCount));
        Assert.Equal(0, FilmFixture.IndexAt(player.Texture!.Pixels!, 0));
        Assert.False(player.IsPlaying);

        player.Play();
        Assert.True(audio.Voices.Single().IsPlaying);
        // 0.25 s is 2.5 frames, so frame 2 shows.
        host.Advance(0.25);
        Assert.Equal(2L, player.Frame);
        // Frame 2 paints pixel x with colour (2 + x) mod 4; the texture follows every frame.
        Assert.Equal([2, 3, 0, 1], Enumerable.Range(0, 4).Select(x => FilmFixture.IndexAt(player.Texture.Pixels!, x)));
        // 0.45 s in all: the last frame is up, but the film lasts 0.5 s and so has not ended.
        host.Advance(0.2);
        Assert.Equal((4L, 0), (player.Frame, ends));

        host.Advance(1);
        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying);
        Assert.False(audio.Voices.Single().IsPlaying);
        Assert.Equal(4L, player.Frame);
        // Play after the end does not run the film again: a second run of 0.5 s would fit into
        // this second and raise ends to 2.
        player.Play();
        host.Advance(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Pause_holds_the_picture_and_the_sound_and_play_goes_on_from_the_same_frame()
    {
        var audio = new RecordingAudio();
        using var host = new HeadlessHost(audio: audio);
        VideoPlayer player = Player(host, FilmFixture.Clip(frames: 40, fps: 10, sound: host.Engine.Assets.Clip("audio/music_story.qoa", streamed: true)));
        player.Play();
        Assert.True(player.IsPlaying);
        host.Advance(0.5);
        player.Pause();
        long held = player.Frame;
        Assert.Equal((true, false, true), (player.IsPaused, player.IsPlaying, audio.Voices[0].Paused));
        // Paused time must not count. If it did, the film would jump some 20 frames ahead on the
        // next Play instead of the 3 checked below.
        host.Advance(2);
        Assert.Equal(held, player.Frame);

        player.Play();
        Assert.True(audio.Voices[0].IsPlaying);
        host.Advance(0.3);
        Assert.Equal(held + 3, player.Frame);
    }

    [Theory]
    [InlineData(1.0f, 10)]
    [InlineData(1.5f, 15)]
    [InlineData(2.0f, 20)]
    public void Each_speed_moves_that_many_times_faster_and_raises_the_sound_with_it(float speed, long frameAfterOneSecond)
    {
        var audio = new RecordingAudio();
        using var host = new HeadlessHost(audio: audio);
        // 40 frames last 2 s even at double speed, so no case reaches the end within its second.
        VideoPlayer player = Player(host, FilmFixture.Clip(frames: 40, fps: 10, sound: host.Engine.Assets.Clip("audio/music_story.qoa", streamed: true)));
        player.Play();
        // Set after Play, so the change must reach a voice that is already sounding.
        player.PlaybackSpeed = speed;
        host.Advance(1.0);
        Assert.Equal(frameAfterOneSecond, player.Frame);
        Assert.Equal(speed, audio.Voices[0].Pitch);
    }

    [Fact]
    public void A_muted_sound_track_plays_silent_and_unmutes_to_full_volume()
    {
        var audio = new RecordingAudio();
        using var host = new HeadlessHost(audio: audio);
        VideoPlayer player = Player(host, FilmFixture.Clip(frames: 40, sound: host.Engine.Assets.Clip("audio/music_story.qoa", streamed: true)));
        // Muted before Play, so the player has to remember the setting and apply it to the voice
        // when it starts.
        player.SetDirectAudioMute(0, true);
        player.Play();
        Assert.Equal(0f, audio.Voices[0].Volume);
        Assert.True(player.GetDirectAudioMute(0));
        player.SetDirectAudioMute(0, false);
        Assert.Equal(1f, audio.Voices[0].Volume);
    }

    [Fact]
    public void Stop_lets_the_picture_go_and_the_next_play_starts_from_the_first_frame()
    {
        using var host = new HeadlessHost();
        VideoPlayer player = Player(host, FilmFixture.Clip(frames: 40));
        player.Play();
        host.Advance(1);
        // Kept in a local because Stop clears player.Texture, and the test still has to see that
        // the old texture was released.
        Texture first = player.Texture!;
        player.Stop();
        Assert.True(first.Released);
        Assert.Null(player.Texture);
        // A frame of -1 means that no picture is loaded, as opposed to 0 for the first one.
        Assert.Equal((false, -1L), (player.IsPrepared, player.Frame));
        // Play prepares the film itself when that has not been done, so no Prepare is needed after
        // Stop.
        player.Play();
        Assert.Equal((true, 0L), (player.IsPlaying, player.Frame));
    }

    [Fact]
    public void A_pan_reuses_the_moved_picture_and_new_pixels_come_in_from_the_edge()
    {
        // Frame 1 is frame 0 moved one pixel right: only the column that comes in is new.
        byte[] film = FilmFixture.Bytes(frames: 2, width: 8, height: 4, shift: k => (k, 0));
        using var decoder = new FrameClipDecoder(new MemoryStream(film));
        var rgba = new byte[8 * 4 * 4];
        decoder.DecodeNext(rgba);
        decoder.DecodeNext(rgba);
        // Frame 0 reads 0,1,2,3,0,1,2,3. Pixel x of frame 1 equals pixel x + 1 of frame 0, so just
        // the last column has no source in the old picture.
        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0], Enumerable.Range(0, 8).Select(x => FilmFixture.IndexAt(rgba, x)));
        // False tells that the film has no more frames; it is not an error.
        Assert.False(decoder.DecodeNext(rgba));
    }

    /// <summary>
    /// Each entry names a kind of damage and turns the bytes of a good three-frame film into a bad
    /// one. HeaderBytes + 12 steps over the header and the palette, four colours of three bytes, to
    /// the first frame's header; adding FrameHeaderBytes reaches that frame's data.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "not a film", f => [.. "PNG not a film at all"u8] },
        { "header cut short", f => f[..12] },
        { "no width", f => Patch(f, 8, 0, 0) },
        { "too many colours", f => Patch(f, 18, 0, 1) },
        { "frames cut short", f => f[..(f.Length - 3)] },
        { "frame claims too much", f => Patch(f, FrameClipFormat.HeaderBytes + 12 + 4, 0xFF, 0xFF, 0xFF, 0x7F) },
        { "pixels garbled", f => Patch(f, FrameClipFormat.HeaderBytes + 12 + FrameClipFormat.FrameHeaderBytes, 0xFF, 0xFF, 0xFF, 0xFF) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_film_stops_the_player_with_a_logged_reason_and_never_throws(string what, Func<byte[], byte[]> damage)
    {
        using var host = new HeadlessHost();
        VideoPlayer player = Player(host, VideoClip.FromBytes("damaged", damage(FilmFixture.Bytes(frames: 3))));
        var errors = new List<string>();
        player.ErrorReceived += (_, reason) => errors.Add(reason);
        int ends = 0;
        player.LoopPointReached += _ => ends++;

        player.Play();
        // The film lasts 0.3 s, so one second also reaches damage that sits in the last frame, as
        // when the end is cut off.
        host.Advance(1);

        // One error in a whole second shows that the player gives up at the first failure and does
        // not report it again frame after frame.
        Assert.True(errors.Count == 1, what);
        Assert.False(player.IsPlaying);
        Assert.Null(player.Texture);
        // A failed film must not pass for a finished one, or listeners would carry on as if it had
        // been seen.
        Assert.Equal(0, ends);
        Assert.True(host.Log.Contains("Film damaged cannot be played"), what);
    }

    /// <summary>
    /// Overwrites bytes in a copy and keeps the length, so the film passed in stays intact. The
    /// patch must fit between at and the end, or CopyTo throws.
    /// </summary>
    private static byte[] Patch(byte[] film, int at, params byte[] bytes)
    {
        byte[] copy = [.. film];
        bytes.CopyTo(copy, at);
        return copy;
    }
}
