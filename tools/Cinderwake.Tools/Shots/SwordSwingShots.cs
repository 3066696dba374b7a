/*
 * Poses skeletons in one scenery and steps the host by whole ticks, so that each picture falls on
 * a chosen frame. SetScene has to come first, as it starts the host and adds the camera; Stand
 * then adds the figures, idling until they are given another animation.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Figures in scenery, moved by the real frame: a sword swing, and each way that a skeleton can be made to look.</summary>
public sealed class SwordSwingShots : IShotSource
{
    public IEnumerable<Shot> Shots() => [new("figures-swing", Swing), new("figures-looks", Looks)];

    static void Swing(ShotStage stage)
    {
        SetScene(stage);
        var cedric = Stand("cedric", -2.2f);
        var struck = Stand("goblin", 0.9f, facesLeft: true);
        Stand("goblin", 3.4f, facesLeft: true).Set(0, "attack");
        Stand("warg", 6.4f, facesLeft: true).Set(0, "move", loop: true);
        // The knight's attack starts at tick 12, the struck goblin is thrown up at tick 21 and the
        // picture is taken at tick 25, so they are 13 and 4 ticks into their moves.
        stage.Host.Tick(12);
        cedric.Set(0, "attack");
        stage.Host.Tick(9);
        struck.Set(0, "knock_up");
        struck.Flash = 0.35f;
        Vfx.Create("spark").At(0.6f, 1.2f).Attach().SetActive(true);
        stage.Host.Tick(4);
    }

    static void Looks(ShotStage stage)
    {
        SetScene(stage);
        var running = Stand("cedric", -7.5f);
        var dashing = Stand("cedric", -5.5f);
        running.Set(0, "move", loop: true);
        dashing.Set(0, "dash", loop: true);
        dashing.AfterImages = true;
        Stand("cedric", 2).Dissolve = 0.5f;
        Stand("goblin", 5).Flash = 1;
        Stand("goblin", 7).Tint = Color.Hex("#7fb8ff");
        // Shows the looks before anything has moved, as a picture of its own with a suffix.
        stage.Capture("before");
        for (var tick = 0; tick < 14; tick++)
        {
            // The dash covers about three times the ground of the run, 22 units a second against
            // 7, which spreads its after-images out.
            running.Position += new Vector2(7 * Time.Delta, 0);
            dashing.Position += new Vector2(22 * Time.Delta, 0);
            stage.Host.Tick();
        }

        // This call is needed: a stage that has captured once gets no picture taken for it at the
        // end.
        stage.Capture();
    }

    static void SetScene(ShotStage stage)
    {
        var scenery = Scenery.Get("emberwood");
        stage.Look(0, Scenery.EyeLevel);
        scenery.Backdrop().Attach();
        scenery.Ground(-30, 30).Attach();
    }

    static Skeleton Stand(string figure, float x, bool facesLeft = false)
    {
        var node = Node.Create(figure).At(x, 0);
        // A figure is turned by mirroring its node, so anything put under that node is mirrored
        // too.
        node.LocalScale = new Vector2(facesLeft ? -1 : 1, 1);
        var skeleton = Skeleton.AddTo(node, figure);
        skeleton.Set(0, "idle", loop: true);
        return skeleton;
    }
}
