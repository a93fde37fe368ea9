using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Ui.Raylib;

/// <summary>Draws the canvases' items in order over the 3D picture, each clipped to its mask.</summary>
internal sealed class CanvasPainter : IDisposable
{
    private readonly SpriteTextures _textures = new();
    private readonly ScissorStack _scissor = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;

    public CanvasPainter(Font font)
    {
        _images = new ImagePainter(_textures, _scissor);
        _texts = new TextPainter(font);
    }

    public void Draw(UiDrawList list)
    {
        ScreenRect? clip = null;
        foreach (var item in list.Items)
        {
            if (item.Clip != clip)
            {
                if (clip != null) _scissor.Pop();
                clip = item.Clip;
                if (clip is { } c) _scissor.Push(c);
            }
            switch (item)
            {
                case ImageDrawItem image:
                    _images.Draw(image);
                    break;
                case TextDrawItem text:
                    _texts.Draw(text, new RlColor(text.Color.R8, text.Color.G8, text.Color.B8, text.Color.A8));
                    break;
            }
        }
        if (clip != null) _scissor.Pop();
    }

    public void Dispose() => _textures.Dispose();
}
