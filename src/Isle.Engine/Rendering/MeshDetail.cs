namespace Isle.Engine.Rendering;

/// <summary>
/// A simpler mesh for a renderer whose object stands fewer than <see cref="MinPixels"/> pixels tall
/// on screen, <see cref="Size"/> being its height in the renderer's own units: a far or small
/// figure leaves out details too small to see, and the frame their triangles.
/// </summary>
public sealed record MeshDetail(Mesh Simple, float Size, float MinPixels);
