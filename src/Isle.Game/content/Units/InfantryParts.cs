using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>
/// The common pieces of figures on two legs, at size 1: torso, head, arm and leg builders that a
/// look starts from and adds its own details to. Each part hangs from its pivot as the skeleton
/// expects: the torso rises from the hips, the head from the neck, arms and legs hang down.
/// </summary>
internal static class InfantryParts
{
    public static PartBuilder Torso(Color color, float widthScale = 1f) =>
        new PartBuilder().Frustum(new Vector3(0, 0.25f, 0), new Vector2(0.36f, 0.22f) * widthScale, new Vector2(0.46f, 0.26f) * widthScale, 0.5f, color);

    /// <summary>A face of <paramref name="skin"/> under a helmet (or hood) of <paramref name="helmet"/>.</summary>
    public static PartBuilder Head(Color skin, Color helmet) =>
        new PartBuilder()
            .Box(new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.24f, 0.22f), skin)
            .Frustum(new Vector3(0, 0.27f, -0.01f), new Vector2(0.3f, 0.3f), new Vector2(0.22f, 0.22f), 0.12f, helmet);

    /// <summary>
    /// <see cref="Head"/> as one box for a figure small on screen: the helmet all round, the face
    /// in front, from the neck up to <paramref name="top"/>.
    /// </summary>
    public static Mesh SimpleHead(string name, Color skin, Color helmet, float top = 0.33f) =>
        new PartBuilder().Box(new Vector3(0, top / 2, 0), new Vector3(0.26f, top, 0.26f), helmet, front: skin).Build(name);

    public static Mesh Arm(string name, Color color, float thickness = 0.11f) =>
        new PartBuilder().Box(new Vector3(0, -0.21f, 0), new Vector3(thickness, 0.42f, thickness), color).Build(name);

    public static Mesh Leg(string name, Color color, float thickness = 0.16f) =>
        new PartBuilder().Box(new Vector3(0, -0.3f, 0), new Vector3(thickness, 0.6f, thickness + 0.02f), color).Build(name);

    /// <summary>A gun lying along +Z from the grip.</summary>
    public static PartBuilder Rifle(float length, Color color, float thickness = 0.07f) =>
        new PartBuilder().Box(new Vector3(0, 0, length * 0.42f), new Vector3(thickness, thickness + 0.02f, length), color);
}
