using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop.Rendering;

/// <summary>Composes frames and hands their triangles to the graphics card.</summary>
public sealed class Presenter : IDisposable
{
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly SpriteBatch stretcher;
    readonly Frame frame;
    RenderTarget2D? smallWorld;

    public Presenter(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        stretcher = new SpriteBatch(device);
        Atlas = new Atlas((width, height) => new GpuTexture(new Texture2D(device, width, height)));
        frame = new Frame(Atlas);
    }

    public Atlas Atlas { get; }

    /// <summary>Of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The pixels that the last frame painted, each as often as it was painted, in windows' worth.</summary>
    public double Screens { get; private set; }

    /// <summary>Draws the game as it is now into a target of the display's size, or with none into the window.</summary>
    public void Present(RenderTarget2D? target = null, Action<DrawList>? underlay = null)
    {
        frame.Compose(underlay);
        DrawCalls = 0;
        // A world with nothing in it is only its background, which needs no picture of its own to be stretched.
        var isReduced = frame.World.Size != frame.Overlay.Size && frame.World.Mesh.VertexCount > 0;
        device.SetRenderTarget(isReduced ? SmallWorld(frame.World.Size) : target);
        device.Clear(new Xna.Color(frame.Background.R, frame.Background.G, frame.Background.B));
        Submit(frame.World);
        if (isReduced)
        {
            device.SetRenderTarget(target);
            stretcher.Begin(blendState: BlendState.Opaque);
            stretcher.Draw(smallWorld, device.Viewport.Bounds, Xna.Color.White);
            stretcher.End();
            DrawCalls++;
        }
        Submit(frame.Overlay);

        var window = frame.Overlay.Size.X * frame.Overlay.Size.Y;
        Screens = (frame.World.Mesh.Area + (isReduced ? window : 0) + frame.Overlay.Mesh.Area) / window;
    }

    public void Dispose()
    {
        Atlas.Dispose();
        effect.Dispose();
        stretcher.Dispose();
        smallWorld?.Dispose();
    }

    void Submit(DrawList list)
    {
        var mesh = list.Mesh;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, list.Size.X, list.Size.Y, 0, -1, 1);
        foreach (var batch in mesh.Batches)
        {
            effect.Texture = ((GpuTexture)batch.Texture).Texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, mesh.Vertices, 0, mesh.VertexCount, mesh.Indices, batch.FirstIndex,
                    batch.IndexCount / 3, Layout);
            DrawCalls++;
        }
    }

    RenderTarget2D SmallWorld(Vector2 size)
    {
        if (smallWorld?.Width != (int)size.X || smallWorld.Height != (int)size.Y)
        {
            smallWorld?.Dispose();
            smallWorld = new RenderTarget2D(device, (int)size.X, (int)size.Y);
        }
        return smallWorld;
    }
}
