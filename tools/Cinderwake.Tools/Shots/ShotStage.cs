namespace Cinderwake.Tools.Shots;

/// <summary>What a shot sets up its picture with. Unless it captures by itself, the picture is taken when the set-up returns.</summary>
public sealed class ShotStage(Vector2 size, Action<string, Action<DrawList>?> capture) : IDisposable
{
    HeadlessHost? host;

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 Size => size;

    /// <summary>The running game: the one given to <see cref="Start"/>, or else a bare engine that starts on first use.</summary>
    public HeadlessHost Host => host ?? Start(new HeadlessHost());

    internal bool Captured { get; private set; }

    /// <summary>Runs the shot in a host that was just made, such as a whole game, and disposes of it afterwards.</summary>
    public T Start<T>(T fresh) where T : HeadlessHost
    {
        host = host == null ? fresh : throw new InvalidOperationException("A shot runs one host.");
        Display.Size = size;
        return fresh;
    }

    /// <summary>Adds a camera that looks at a point of the world.</summary>
    public Camera Look(float x, float y, float orthographicSize = Camera.DefaultSize)
    {
        _ = Host;
        return Node.Create("Camera").At(x, y).Add(new Camera { OrthographicSize = orthographicSize });
    }

    /// <summary>Takes a picture now; a suffix tells several pictures of one shot apart.</summary>
    public void Capture(string suffix = "") => Draw(null, suffix);

    /// <summary>Takes a picture with free drawing over the world, in a space 1280 by 720 with y down: for sheets of art.</summary>
    public void Draw(Action<DrawList>? drawing, string suffix = "")
    {
        Captured = true;
        _ = Host;
        capture(suffix, draw =>
        {
            draw.PushTransform(Matrix3x2.CreateScale(Display.Scale));
            drawing?.Invoke(draw);
            draw.PopTransform();
        });
        Host.ThrowIfErrors();
    }

    public void Dispose() => host?.Dispose();
}
