/*
 * Compares each unit model's simpler part meshes with the full ones they replace. Every model name
 * is its own test case, which builds the model's body and takes its parts one at a time. A part
 * without a simpler mesh is passed over, so a model that has none passes.
 */
using Isle.Engine.Rendering;
using Isle.Game.Content.Units;

namespace Isle.Game.Tests.Content;

public sealed class FigureDetailTests
{
    /// <summary>How far a simpler part's height or width may differ from its full mesh's before the switch shows as a jump in size.</summary>
    private const float Slack = 0.03f;

    public static TheoryData<string> Models => new(UnitCatalog.Models.Select(model => model.Name));

    [Theory]
    [MemberData(nameof(Models))]
    public void A_figure_small_on_screen_keeps_its_shape_with_fewer_triangles(string model)
    {
        var body = UnitCatalog.Models.Single(m => m.Name == model).Body();
        foreach (var part in body.Parts.Where(p => p.Simple != null))
        {
            var full = part.Mesh!;
            var simple = part.Simple!;
            Assert.True(simple.TriangleCount < full.TriangleCount, $"{part.Path}: {simple.TriangleCount} triangles, the full part {full.TriangleCount}");
            var (fullMin, fullMax) = full.Bounds;
            var (simpleMin, simpleMax) = simple.Bounds;
            // The four edges are compared one by one, not just the sizes: a part of the right
            // width that sits 0.05 to the side fails too. Depth (Z) is not compared.
            float[] gaps = [fullMin.X - simpleMin.X, fullMax.X - simpleMax.X, fullMin.Y - simpleMin.Y, fullMax.Y - simpleMax.Y];
            Assert.True(gaps.All(gap => MathF.Abs(gap) <= Slack), $"{part.Path}: bounds {simpleMin}..{simpleMax}, the full part {fullMin}..{fullMax}");
        }
    }
}
