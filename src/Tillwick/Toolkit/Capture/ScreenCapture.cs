using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Capture;

/// <summary>
/// Takes pictures of what the screen shows, into memory or into a JPEG file, and writes and reads picture files for
/// whoever keeps them. One serves every scene.
/// </summary>
public sealed class ScreenCapture : Singleton<ScreenCapture>
{
    public const int JpegQuality = 50;

    /// <summary>The size of the stand-in picture that a platform capture into memory gives here.</summary>
    public const int PlatformPictureSide = 42;

    /// <summary>The four zero bytes that close a raw picture file.</summary>
    private const int RawTrailer = 4;

    protected override void OnStart()
    {
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }

    /// <summary>Takes a picture by the method and writes it to the path as a JPEG; the asynchronous ones a little later.</summary>
    public void SaveScreenshot(CaptureMethod method, string filePath)
    {
        switch (method)
        {
            case CaptureMethod.AppCapture_Asynch:
            case CaptureMethod.ReadPixels_Asynch:
                StartRoutine(SaveLater(Tillwick.Engine.Rendering.Capture.Screen(), filePath));
                break;
            case CaptureMethod.AppCapture_Synch:
                break;
            case CaptureMethod.RenderToTex_Asynch:
                StartRoutine(RenderLater(filePath));
                break;
            default:
                if (GetScreenshot(CaptureMethod.RenderToTex_Synch) is { } picture)
                    SaveTexture(picture, filePath);
                break;
        }
    }

    /// <summary>A picture taken within the call, or none for the methods that finish later.</summary>
    public Picture? GetScreenshot(CaptureMethod method) =>
        method switch
        {
            CaptureMethod.AppCapture_Synch => new Picture(PlatformPictureSide, PlatformPictureSide),
            CaptureMethod.ReadPixels_Synch or CaptureMethod.RenderToTex_Synch => RenderCameras(),
            _ => null,
        };

    /// <summary>
    /// Draws every enabled camera, deepest first, into one picture of the screen's size. Each camera is given back
    /// the target it had, so that one drawing into a texture of its own goes on doing so.
    /// </summary>
    public static Picture RenderCameras()
    {
        var size = new Vector2Int(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));
        using var target = new RenderTexture(size);
        var cameras = Stage.FindAll<Camera>();
        Array.Sort(cameras, static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in cameras)
        {
            if (!camera.Enabled || camera.Target is not null)
                continue;
            camera.Target = target;
            try
            {
                camera.Render();
            }
            finally
            {
                camera.Target = null;
            }
        }
        return Picture.Of(size.X, size.Y, target.ReadPixels());
    }

    /// <summary>Writes the picture as a JPEG, replacing a file that is there; answers whether it was written.</summary>
    public static bool SaveTexture(Picture picture, string path) => picture.SaveJpeg(path, JpegQuality);

    /// <summary>
    /// Writes the picture without compression: width and height as 16-bit numbers, then red, green and blue of each
    /// pixel, rows from the bottom up, and four zero bytes.
    /// </summary>
    public static void SaveTextureRaw(Picture picture, string path) => File.WriteAllBytes(path, RawBytes(picture));

    public static byte[] RawBytes(Picture picture)
    {
        var bytes = new byte[4 + 3 * picture.Width * picture.Height + RawTrailer];
        BitConverter.TryWriteBytes(bytes.AsSpan(0, 2), (ushort)picture.Width);
        BitConverter.TryWriteBytes(bytes.AsSpan(2, 2), (ushort)picture.Height);
        var at = 4;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var colour = (Color32)picture.GetPixel(x, y);
                bytes[at++] = colour.R;
                bytes[at++] = colour.G;
                bytes[at++] = colour.B;
            }
        }
        return bytes;
    }

    /// <summary>A JPEG or PNG file as a picture, or none when there is no file or it is no picture.</summary>
    public static Picture? GetTexture(string path)
    {
        if (!File.Exists(path))
        {
            Log.e("FILE NOT FOUND AT PATH: " + path);
            return null;
        }
        return Picture.Load(path);
    }

    /// <summary>The pixels' bytes, four a pixel; none for no pixels.</summary>
    public static byte[]? Color32ArrayToByteArray(Color32[]? colors)
    {
        if (colors is not { Length: > 0 })
            return null;
        var bytes = new byte[colors.Length * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            bytes[i * 4] = colors[i].R;
            bytes[i * 4 + 1] = colors[i].G;
            bytes[i * 4 + 2] = colors[i].B;
            bytes[i * 4 + 3] = colors[i].A;
        }
        return bytes;
    }

    private static IEnumerator<Wait> SaveLater(Operation<Picture> shot, string path)
    {
        yield return shot;
        yield return Wait.NextFrame;
        if (shot.Result is { } picture)
            SaveTexture(picture, path);
    }

    private static IEnumerator<Wait> RenderLater(string path)
    {
        yield return Wait.EndOfFrame;
        var picture = RenderCameras();
        yield return Wait.NextFrame;
        SaveTexture(picture, path);
    }
}
