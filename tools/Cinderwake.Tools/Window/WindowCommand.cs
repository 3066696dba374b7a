using System.Diagnostics;
using Cinderwake.Desktop;

namespace Cinderwake.Tools.Window;

/// <summary>
/// Opens the real window with a button over its left half and a text field over its right, and reports what reached them.
/// Enter in the field closes it. It prints "ready" once it takes input, and "size WxH" once it has been laid out at a new size.
/// </summary>
public sealed class WindowCommand : ICommand
{
    public string Usage => "window [--seconds N]";

    public CommandResult Run(Arguments arguments)
    {
        var probe = new Probe(arguments.Option("seconds", 60));
        using var window = new MainWindow(probe.Start);
        window.Run();
        return new(probe.Clicks > 0 && probe.Text != "" && probe.WasDisabled, new
        {
            probe.Clicks,
            probe.Text,
            probe.WasDisabled,
            Size = $"{Display.Size.X}x{Display.Size.Y}",
            probe.FirstPictureMs,
            Fps = (int)Display.FramesPerSecond,
            window.Presenter.DrawCalls,
        });
    }

    sealed class Probe(int seconds) : Component
    {
        readonly TextInput input = new() { Grow = 1, Style = new TextStyle { Size = 48, Outline = 4 } };

        public int Clicks { get; private set; }
        public string Text => input.Text;
        public bool WasDisabled { get; private set; }
        public int FirstPictureMs { get; private set; }

        Vector2 laidOutAt;

        public void Start()
        {
            FirstPictureMs = (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            laidOutAt = Display.Size;
            var scenery = Scenery.Get(Scenery.Names.First());
            new Node("World", scenery.Backdrop(), scenery.Ground(-50, 50)).With(this).Attach();
            Node.Create("Camera").At(0, Scenery.EyeLevel).Add<Camera>();

            var button = new Button { Grow = 1 };
            button.Clicked += () => Clicks++;
            input.Submitted += _ => GameLoop.RequestQuit();
            new Node("Probe", new Node().With(button), new Node().With(input)).With(new Canvas { Flow = Flow.Row }).Attach();
        }

        protected override void OnUpdate()
        {
            if (Time.FrameCount == Time.TicksPerSecond / 2)
                Console.WriteLine("ready");
            // Told in the frame that meets the new size, whose layout follows it before any later input is handled.
            if (Display.Size != laidOutAt)
            {
                laidOutAt = Display.Size;
                Console.WriteLine($"size {Display.Size.X}x{Display.Size.Y}");
            }
            if (Time.Real > seconds)
                GameLoop.RequestQuit();
        }

        protected override void OnDisabled() => WasDisabled = true;
    }
}
