namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>A scripted player's fingers: one holds a direction, and the others tap.</summary>
public sealed class Keyboard
{
    Key tapped = Key.None;

    /// <summary>-1, 0 or 1.</summary>
    public int Steering { get; private set; }

    public void Steer(int direction)
    {
        Steering = direction;
        Input.SendKey(Key.A, down: direction < 0);
        Input.SendKey(Key.D, down: direction > 0);
    }

    public void Tap(Key key)
    {
        Lift();
        Input.SendKey(tapped = key, down: true);
    }

    /// <summary>Lets go of the key that was tapped.</summary>
    public void Lift()
    {
        if (tapped != Key.None)
            Input.SendKey(tapped, down: false);
        tapped = Key.None;
    }

    public void Rest()
    {
        Lift();
        Steer(0);
    }
}
