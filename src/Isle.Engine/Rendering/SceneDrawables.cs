using Isle.Engine.Effects;
using Isle.Engine.Ui;

namespace Isle.Engine.Rendering;

/// <summary>
/// What a frame may draw: the mesh renderers, particle effects and model views whose objects are
/// active in the live scene. They join and leave as their objects do, so a frame looks at these
/// and never walks the whole scene.
/// </summary>
public sealed class SceneDrawables
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<ModelView> _modelViews = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<ParticleEffect> Particles => _particles;

    /// <summary>Model views draw the meshes under them themselves.</summary>
    public IReadOnlyList<ModelView> ModelViews => _modelViews;

    internal void Follow(MeshRenderer renderer) => Follow(_renderers, renderer);

    internal void Follow(ParticleEffect effect) => Follow(_particles, effect);

    internal void Follow(ModelView view) => Follow(_modelViews, view);

    internal void Clear()
    {
        Forget(_renderers);
        Forget(_particles);
        Forget(_modelViews);
    }

    /// <summary>Lists the component while its object is active in the scene and drops it otherwise; its slot is its place in the list.</summary>
    private static void Follow<T>(List<T> list, T component) where T : Scene.Component, IListedDrawable
    {
        var listed = component.Slot >= 0 && component.Slot < list.Count && ReferenceEquals(list[component.Slot], component);
        if (component.InActiveScene == listed) return;
        if (component.InActiveScene)
        {
            component.Slot = list.Count;
            list.Add(component);
            return;
        }
        var last = list[^1];
        list[component.Slot] = last;
        last.Slot = component.Slot;
        list.RemoveAt(list.Count - 1);
        component.Slot = -1;
    }

    private static void Forget<T>(List<T> list) where T : IListedDrawable
    {
        foreach (var item in list) item.Slot = -1;
        list.Clear();
    }
}

/// <summary>A component listed in <see cref="SceneDrawables"/>: its place in its list, −1 while unlisted.</summary>
internal interface IListedDrawable
{
    int Slot { get; set; }
}
