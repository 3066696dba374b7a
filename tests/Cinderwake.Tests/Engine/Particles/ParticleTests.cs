/*
 * Plays particle effects on a headless host and judges them by the vertices they draw into a mesh
 * kept in memory. Tests move time with the host or by calling Advance themselves, then go through
 * Vertices, which begins the shared draw list afresh and draws one node's tree. Its count
 * therefore speaks for that node alone, and a count of zero means the effect shows nothing.
 */
using Cinderwake.Tests.Engine.Graphics;

namespace Cinderwake.Tests.Engine.Particles;

public sealed class ParticleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly DrawList draw = new(new Atlas((_, _) => new MemoryTexture()) { FrameBudget = TimeSpan.Zero });

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEffectWaitsOutAPauseEndsAndRestartsOnActivation()
    {
        var node = Vfx.Create("spark").Attach();
        Time.Scale = 0;
        host.Run(1);
        Assert.True(Vertices(node) > 0);
        Time.Scale = 1;
        host.Run(1);
        Assert.Equal(0, Vertices(node));
        // Switching off and on again, with no tick between, is enough to restart the effect, so
        // vertices are there at once.
        node.SetActive(false).SetActive(true);
        Assert.True(Vertices(node) > 0);

        // An effect that ended rests from the tick, and plays out again when it is played once more.
        host.Run(1);
        node.Require<ParticleSystem>().Play();
        host.Run(0.02f);
        Assert.True(Vertices(node) > 0);
        host.Run(1);
        Assert.Equal(0, Vertices(node));
    }

    [Fact]
    public void SparedEffectLightLeavesOutTheLightAnEffectAddsOverWhatItPaints()
    {
        // Added light is drawn with no alpha, so that it covers nothing.
        var spark = Vfx.Create("spark").Attach();
        // An effect that paints nothing must keep its light when light is spared, or nothing of it
        // would be seen.
        var glowOnly = Vfx.Create(Vfx.Names.First(name => !Vfx.Get(name).Paints && !Vfx.Get(name).Loops)).Attach();
        host.Run(0.05f);
        var (sparkFull, glowFull) = (Added(spark), Added(glowOnly));
        Display.SparesEffectLight = true;
        var (sparkSpared, glowSpared) = (Added(spark), Added(glowOnly));

        Assert.True(sparkFull.Added > 0 && glowFull.Added > 0);
        Assert.Equal((0, sparkFull.Painted), sparkSpared);
        Assert.Equal(glowFull, glowSpared);

        (int Added, int Painted) Added(Node node)
        {
            Vertices(node);
            var colors = draw.Mesh.Vertices.Take(draw.Mesh.VertexCount).ToList();
            // The top byte of the colour is alpha: 0x00ffffff counts as added light, 0x80ffffff as
            // paint, and 0 as neither.
            return (colors.Count(vertex => vertex.Color >> 24 == 0 && (vertex.Color & 0xffffff) != 0), colors.Count(vertex => vertex.Color >> 24 != 0));
        }
    }

    [Fact]
    public void AStoppedLoopLetsItsParticlesLiveOut()
    {
        var flame = Vfx.Create("flame").Attach().Require<ParticleSystem>();
        host.Run(10);
        var burning = Vertices(flame.Node);
        flame.Stop();
        host.Run(0.3f);
        // Some particles have died and at least one still lives, so Stop neither cleared them nor
        // let new ones keep the number up.
        Assert.InRange(Vertices(flame.Node), 1, burning - 1);
        host.Run(1);
        Assert.False(flame.IsAlive);
    }

    [Fact]
    public void APartWithItsOwnTintKeepsItInsideAnotherEffect()
    {
        var layers = Vfx.Get("ice_spikes").Layers;
        Assert.All(layers.Where(layer => layer.Sprite.Name.EndsWith("#spike")), layer => Assert.Equal(Vfx.Tint("ice"), layer.Tint));
        Assert.All(layers.Where(layer => layer.Sprite.Name.EndsWith("#puff")), layer => Assert.Equal(Vfx.Tint("dust"), layer.Tint));
    }

    [Fact]
    public void AMovingEffectIsAdvancedAndDrawnWithoutAllocating()
    {
        var fireball = Vfx.Create("missile_fireball").Attach().Require<ParticleSystem>();
        // The first flight lets buffers grow and code compile; only the second is measured.
        Fly();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Fly()
        {
            for (var i = 0; i < 200; i++)
            {
                fireball.Position = Maths.Direction(i * 9);
                fireball.Advance(Time.UnscaledDelta);
                Vertices(fireball.Node);
            }
        }
    }

    int Vertices(Node node)
    {
        draw.Begin(new Vector2(1000), 0.5f);
        // Scaling comes before the shift, so the origin lands at (500, 500) and the point (1, 0)
        // at (550, 500).
        draw.PushTransform(Matrix3x2.CreateScale(50) * Matrix3x2.CreateTranslation(500, 500));
        Renderer.DrawTree(draw, node);
        return draw.Mesh.VertexCount;
    }
}
