/*
 * Drives DrawnCopies with strings in place of GPU copies and watches when it uploads and releases
 * them. The two callbacks write to _uploads and _releases, which the tests compare with what they
 * expect. A frame consists of Get for each thing drawn, then one EndFrame; the Frames helper
 * repeats that.
 */
using Isle.Engine.Rendering;

namespace Isle.Engine.Tests.Rendering;

/// <summary>GPU copies made on first draw, kept while drawn, let go once long undrawn, made again when drawn again.</summary>
public sealed class DrawnCopiesTests
{
    private const int UnusedFrames = 10;

    private sealed class Thing(string name)
    {
        public override string ToString() => name;
    }

    private readonly List<string> _uploads = new();
    private readonly List<string> _releases = new();
    /// <summary>
    /// Set in the constructor, because a field initializer could not refer to the instance's Upload
    /// method.
    /// </summary>
    private readonly DrawnCopies<Thing, string> _copies;

    public DrawnCopiesTests()
    {
        _copies = new DrawnCopies<Thing, string>(thing => Upload(thing.ToString()), _releases.Add, UnusedFrames);
    }

    private string Upload(string name)
    {
        _uploads.Add(name);
        return name + " on the GPU";
    }

    /// <summary>Runs frames, drawing <paramref name="drawn"/> in each; returns how many copies went.</summary>
    private int Frames(int count, params Thing[] drawn)
    {
        var released = 0;
        for (var i = 0; i < count; i++)
        {
            foreach (var thing in drawn) _copies.Get(thing);
            // EndFrame tells how many copies it released, and the sum lets a test see that a copy
            // went exactly once.
            released += _copies.EndFrame();
        }
        return released;
    }

    [Fact]
    public void A_thing_is_uploaded_once_however_often_it_is_drawn()
    {
        var sprite = new Thing("sprite");
        Assert.Equal("sprite on the GPU", _copies.Get(sprite));
        Frames(5 * UnusedFrames, sprite);
        Assert.Equal(["sprite"], _uploads);
        Assert.Empty(_releases);
    }

    /// <summary>
    /// Each case ends on frame 10 or 20 counted from the start: 1 + 9, 11 + 9, 10 + 10 and 1 + 19.
    /// Nine undrawn frames keep the copy wherever they fall; ten or more by then have released it.
    /// </summary>
    [Theory]
    [InlineData(1, UnusedFrames - 1, true)]
    [InlineData(UnusedFrames + 1, UnusedFrames - 1, true)]
    [InlineData(UnusedFrames, UnusedFrames, false)]
    [InlineData(1, 2 * UnusedFrames - 1, false)]
    public void A_copy_goes_once_its_thing_has_gone_undrawn_for_the_unused_frames(int framesDrawn, int framesUndrawn, bool kept)
    {
        var menu = new Thing("menu");
        var stage = new Thing("stage");
        Frames(framesDrawn, menu, stage);
        // The stage is still drawn, so its copy must stay while the menu's ages.
        Frames(framesUndrawn, stage);
        Assert.Equal(kept ? [] : ["menu on the GPU"], _releases);
        Assert.Equal(kept ? 2 : 1, _copies.Count);
    }

    [Fact]
    public void A_thing_drawn_again_after_its_copy_went_is_uploaded_anew()
    {
        var menu = new Thing("menu");
        Frames(1, menu);
        Assert.Equal(1, Frames(2 * UnusedFrames));
        Frames(1, menu);
        Assert.Equal(["menu", "menu"], _uploads);
        Assert.Equal(1, _copies.Count);
    }

    [Fact]
    public void Things_are_told_apart_by_reference_not_by_equality()
    {
        _copies.Get(new Thing("same"));
        // A second object with the same name gets its own copy.
        _copies.Get(new Thing("same"));
        Assert.Equal(2, _copies.Count);
    }

    [Fact]
    public void Disposing_lets_go_of_every_copy()
    {
        Frames(1, new Thing("a"), new Thing("b"));
        _copies.Dispose();
        // Sorted, so the order in which Dispose releases the copies does not matter.
        Assert.Equal(["a on the GPU", "b on the GPU"], _releases.Order());
        Assert.Equal(0, _copies.Count);
    }
}
