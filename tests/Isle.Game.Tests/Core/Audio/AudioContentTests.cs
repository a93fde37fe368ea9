/*
 * Holds the generated clips to the rules the audio code relies on: each music piece and each
 * effect except None can be loaded by its enum name, is audible, stays within full scale and has a
 * sensible length. The other tests check that None has no clip and that generating a clip again
 * gives the same samples. Each test registers the content before it loads anything.
 */
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Game.Content;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class AudioContentTests : GameTestBase
{
    public static TheoryData<string> EveryClipPath()
    {
        // Built from the enums, so a new member is tested without a change here and fails until it
        // has a clip.
        var paths = new TheoryData<string>();
        foreach (var bgm in Enum.GetValues<BGM>()) paths.Add(AudioTools.MusicFolder + bgm);
        foreach (var se in Enum.GetValues<SE>())
            if (se != SE.None) paths.Add(AudioTools.SoundFolder + se);
        return paths;
    }

    [Theory]
    [MemberData(nameof(EveryClipPath))]
    public void Every_member_has_a_clip_that_makes_a_sound_within_full_scale(string path)
    {
        AudioContent.Register();

        var clip = Runtime.Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        // The part after the last slash is the member's name, which the clip must carry.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.Name);
        Assert.True(clip.FrameCount > 0);
        var loudest = 0f;
        foreach (var sample in clip.ToFloats())
        {
            Assert.InRange(sample, -1f, 1f);
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }
        Assert.True(loudest > 0.1f, $"{path} is all but silent");
        if (path.StartsWith(AudioTools.MusicFolder, StringComparison.Ordinal)) Assert.InRange(clip.Length, 25f, 60f); // sixteen bars or more
        else Assert.InRange(clip.Length, 0.05f, 2f);
    }

    [Fact]
    public void Silence_has_no_clip()
    {
        AudioContent.Register();

        Assert.False(Runtime.Resources.Contains(AudioTools.SoundFolder + SE.None));
    }

    [Fact]
    public void The_clips_come_out_the_same_every_time_and_each_piece_of_music_is_its_own()
    {
        AudioContent.Register();

        // Freshly made samples are compared with the registered clip's, which also shows that each
        // path leads to its own piece.
        foreach (var bgm in Enum.GetValues<BGM>())
            Assert.Equal(MusicPieces.Make(bgm).Samples.ToArray(), Runtime.Resources.Load<AudioClip>(AudioTools.MusicFolder + bgm)!.Samples.ToArray());
        Assert.Equal(SoundEffects.Make(SE.Warning).Samples.ToArray(), SoundEffects.Make(SE.Warning).Samples.ToArray());
        // Length stands for identity here: two pieces with equal frame counts fail even if their
        // notes differ.
        var lengths = Enum.GetValues<BGM>().Select(bgm => MusicPieces.Make(bgm).FrameCount).ToList();
        Assert.Equal(lengths.Count, lengths.Distinct().Count());
    }
}
