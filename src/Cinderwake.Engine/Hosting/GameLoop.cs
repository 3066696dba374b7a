namespace Cinderwake.Engine.Hosting;

/// <summary>The order of a frame, and the notices a host passes on. The window and the headless host both drive this.</summary>
public static class GameLoop
{
    static GameLoop() => Statics.OnReset(() => QuitRequested = false);

    public static bool QuitRequested { get; private set; }

    /// <summary>One fixed sixtieth of a second.</summary>
    public static void Tick()
    {
        PictureWork.Forget();
        Time.Advance();
        Input.Advance();
        MainThread.Drain();
        SceneManager.LoadRequested();
        UISystem.RouteInput();

        Lifecycle.Run(Hook.Update);
        ScheduledCall.RunDue();
        Routine.ResumeDue();
        Tween.AdvanceAll();

        Lifecycle.Run(Hook.Animate);

        if (Time.Delta > 0)
        {
            Lifecycle.Run(Hook.FixedUpdate);
            Physics2D.Step(Time.Delta);
        }

        Lifecycle.Run(Hook.LateUpdate);
        FollowCamera.SteerMain();
        UISystem.LayOut();
        Routine.ResumeEndOfFrame();
        Lifecycle.DestroyPending();
    }

    /// <summary>The window was minimised or restored.</summary>
    public static void SetPaused(bool paused) => SceneManager.Broadcast(paused ? Hook.Paused : Hook.Resumed);

    /// <summary>Asks the host to close the game after this tick.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit, disabled and destroyed hooks of everything.</summary>
    public static void Shutdown()
    {
        SceneManager.Broadcast(Hook.Quit);
        SceneManager.Shutdown();
    }
}
