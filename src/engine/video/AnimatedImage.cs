using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>An animated WebP or GIF file, decoded one frame at a time into a texture.</summary>
internal sealed class AnimatedImage : IDisposable
{
    /// <summary>Stands in for a frame duration of 0, in milliseconds.</summary>
    private const int DefaultDuration = 100;

    private readonly SKCodec _codec;
    private readonly SKBitmap _canvas;
    private readonly SKCodecFrameInfo[] _frames;
    private readonly int[] _endMilliseconds;
    private int _shown = -1;

    private AnimatedImage(SKCodec codec)
    {
        _codec = codec;
        _frames = codec.FrameInfo;
        _canvas = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        int end = 0;
        _endMilliseconds = [.. _frames.Select(frame => end += frame.Duration > 0 ? frame.Duration : DefaultDuration)];
        Texture = new Texture(_canvas.Width, _canvas.Height);
    }

    public Texture Texture { get; }

    /// <summary>In seconds.</summary>
    public double Length => _endMilliseconds[^1] / 1000.0;

    /// <summary>Null when the file is missing or holds no animation.</summary>
    public static AnimatedImage? Open(string path)
    {
        if (!ContentFiles.Exists(path))
            return null;

        using var file = ContentFiles.Open(path);
        using var data = SKData.Create(file);
        var codec = data is null ? null : SKCodec.Create(data);
        if (codec is { FrameCount: > 0 })
            return new AnimatedImage(codec);

        codec?.Dispose();
        return null;
    }

    /// <summary>Puts the frame of that second into the texture; false if it is damaged.</summary>
    public bool Show(double time)
    {
        int found = Array.BinarySearch(_endMilliseconds, (int)(time * 1000.0));
        int index = Math.Min(found < 0 ? ~found : found + 1, _frames.Length - 1);
        if (index == _shown)
            return true;

        // Frames hold only what changed. Unless this one can build on the canvas, the decoder goes back by itself.
        int required = _frames[index].RequiredFrame;
        bool canBuild = required >= 0 && required <= _shown && _shown < index
            && _frames[_shown].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var options = new SKCodecOptions(index, canBuild ? _shown : -1);
        if (_codec.GetPixels(_canvas.Info, _canvas.GetPixels(), options) != SKCodecResult.Success)
            return false;

        _shown = index;
        Texture.Write(0, 0, Texture.Width, Texture.Height, _canvas.GetPixelSpan());
        return true;
    }

    public void Dispose()
    {
        _codec.Dispose();
        _canvas.Dispose();
    }
}
