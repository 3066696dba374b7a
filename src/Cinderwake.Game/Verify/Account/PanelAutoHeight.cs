namespace Cinderwake.Game.Verify.Account;

/// <summary>
/// Sizes the verification panel's frame to its scrolling body, so that a short form leaves no empty space and a long one scrolls
/// inside a frame that never grows past a share of the screen.
/// </summary>
public sealed class PanelAutoHeight : Component
{
    public const float ScrollSlack = 4;

    /// <summary>The body whose content the frame follows.</summary>
    public ScrollView? content;

    /// <summary>The frame's height outside the body: title, buttons and margins.</summary>
    public float extraHeight = 190;

    public float maxScreenRatio = 0.92f;

    float _lastApplied = -1;

    protected override void OnEnabled()
    {
        _lastApplied = -1;
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    public void Apply()
    {
        if (content is not { Node.IsActive: true } || Node.Get<Widget>() is not { } frame
            || frame.Parent is not { } parent || parent.Size.Y < 1)
            return;
        if (_lastApplied < 0)
            frame.UpdateLayout();
        var height = Math.Min(content.MeasureHeight(content.Size.X) + extraHeight + ScrollSlack, parent.Size.Y * maxScreenRatio);
        if (Math.Abs(height - _lastApplied) < 0.5f)
            return;
        _lastApplied = height;
        frame.Height = height;
    }
}
