/*
 * Walks a UiDrawList once, passing images and text to their painters and drawing model pictures
 * itself. The image painter shares this class's sprite textures and scissor stack, and the
 * textures are also told what text and models draw. EndFrame follows Draw once a frame.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Ui.Raylib;

/// <summary>Draws the canvases' items in order over the 3D picture, each clipped to its mask; model views show their rendered pictures.</summary>
internal sealed class CanvasPainter : IDisposable
{
    private readonly Func<ModelView, Texture2D?> _modelPictures;
    private readonly SpriteTextures _textures;
    private readonly ScissorStack _scissor = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private readonly uint _fontTexture;

    public CanvasPainter(Font font, Func<ModelView, Texture2D?> modelPictures)
    {
        _modelPictures = modelPictures;
        _textures = new SpriteTextures(font);
        _fontTexture = font.Texture.Id;
        _images = new ImagePainter(_textures, _scissor);
        _texts = new TextPainter(font);
    }

    public void Draw(UiDrawList list)
    {
        ScreenRect? clip = null;
        foreach (var item in list.Items)
        {
            // Neighbouring items with equal clips share one scissor, and this loop keeps at most
            // one pushed: clips A, A, null, B give push A, pop, push B, and the pop after the
            // loop.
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
                    _textures.Drawn(_fontTexture);
                    _texts.Draw(text, new RlColor(text.Color.R8, text.Color.G8, text.Color.B8, text.Color.A8));
                    break;
                // A view without a picture yet matches no case, so nothing is drawn for it.
                case ModelDrawItem model when _modelPictures(model.View) is { } picture:
                    _textures.Drawn(picture.Id);
                    // Render textures are stored bottom row first.
                    DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height),
                        new Rectangle(model.Rect.X, model.Rect.Y, model.Rect.Width, model.Rect.Height), Vector2.Zero, 0,
                        new RlColor(model.Color.R8, model.Color.G8, model.Color.B8, model.Color.A8));
                    break;
            }
        }
        if (clip != null) _scissor.Pop();
    }

    /// <summary>Ends a drawn frame, letting go of the textures of sprites long unshown; returns how many went.</summary>
    public int EndFrame()
    {
        // Only the textures' count is returned; RaylibBackend hands free heap pages back to the
        // system when the total is above zero.
        _images.EndFrame();
        return _textures.EndFrame();
    }

    /// <summary>
    /// The font and the model pictures belong to the caller, which disposes of them after the
    /// canvas.
    /// </summary>
    public void Dispose() => _textures.Dispose();
}
