using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>A tick box that reports each flip to whoever last gave it data.</summary>
public sealed class UIButtonTick(string? key) : Component, IView
{
    private Toggle toggle = null!;
    private Action<bool>? onClick;

    public UIButtonTick() : this(null) { }

    public bool IsTick => toggle.IsOn;

    public Node View() => Toggle(out toggle, key);

    public void SetData(bool isTick, Action<bool>? onClick) => (toggle.IsOn, this.onClick) = (isTick, onClick);

    protected override void OnCreated() => toggle.Changed += isOn => onClick?.Invoke(isOn);
}
