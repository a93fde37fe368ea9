/*
 * Builds, once for the class, the animator controller for breakable boss tiles: a looping rest
 * clip, a one-shot break clip entered by the trigger, and a looping clip that keeps the chunks
 * hidden. No transition leads out of the last state. The clips move chunks by path, so a tile's
 * child objects must be named as ChunkPath gives them and rest at ChunkPlaces.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Game.Battle;

namespace Isle.Game.Content.BossIslandLook;

/// <summary>
/// The breakable tile's animation: it rests whole until its "break" trigger, then its four chunks
/// burst outwards, tumble and sink out of sight, and stay gone.
/// </summary>
internal static class BossIslandBreakAnimation
{
    public const string Whole = "Whole";
    public const string Breaking = "Break";
    public const string Gone = "Gone";
    public const float BreakTime = 1.1f;

    /// <summary>Where each chunk rests within the tile, and which way it flies.</summary>
    public static readonly Vector3[] ChunkPlaces =
    [
        new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f),
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, and Build reads ChunkPlaces, so this
    /// must stay below that array.
    /// </summary>
    public static AnimatorController Controller { get; } = Build();

    public static string ChunkPath(int k) => $"Chunks/Chunk{k}";

    private static AnimatorController Build()
    {
        var whole = new AnimationClip("bossTile/whole", 0.1f, loop: true);
        var breaking = new AnimationClip("bossTile/break", BreakTime);
        var gone = new AnimationClip("bossTile/gone", 0.1f, loop: true);
        for (var k = 0; k < ChunkPlaces.Length; k++)
        {
            var rest = ChunkPlaces[k];
            // The chunk at (0.5, 0, −0.5) flies up to (0.9, 0.9, −0.9) and then sinks to (1.3,
            // −3.5, −1.3).
            var burst = rest * 1.8f + new Vector3(0, 0.9f, 0);
            var sunk = rest * 2.6f + new Vector3(0, -3.5f, 0);
            // Turns about the two horizontal axes follow from the resting place, so diagonally
            // opposite chunks tumble opposite ways: (−70, 0, −70) against (70, 0, 70).
            var spin = new Vector3(rest.Z * 140f, 0, -rest.X * 140f);
            whole.AddPosition(ChunkPath(k), KeyInterpolation.Linear, (0, rest), (0.1f, rest));
            whole.AddScale(ChunkPath(k), KeyInterpolation.Linear, (0, Vector3.One), (0.1f, Vector3.One));
            breaking.AddPosition(ChunkPath(k), KeyInterpolation.Smooth, (0, rest), (0.3f, burst), (BreakTime, sunk));
            breaking.AddRotation(ChunkPath(k), KeyInterpolation.Linear, (0, Vector3.Zero), (BreakTime, spin));
            // Full size is kept until 0.6 s, so the burst is seen before the chunk shrinks to
            // nothing.
            breaking.AddScale(ChunkPath(k), KeyInterpolation.Linear, (0, Vector3.One), (0.6f, Vector3.One), (BreakTime, Vector3.Zero));
            gone.AddScale(ChunkPath(k), KeyInterpolation.Linear, (0, Vector3.Zero), (0.1f, Vector3.Zero));
        }
        var controller = new AnimatorController("bossTile").AddTrigger(BossIslandBreakableItem.BreakTrigger);
        controller.AddState(Whole, whole);
        controller.AddState(Breaking, breaking);
        controller.AddState(Gone, gone);
        controller.AddTransition(Whole, Breaking).WhenTrigger(BossIslandBreakableItem.BreakTrigger);
        controller.AddTransition(Breaking, Gone).AfterExitTime();
        return controller;
    }
}
