namespace Cinderwake.Game.UI.Theme;

/// <summary>A component that builds its own widgets. <see cref="Ui.Make{T}()"/> puts it on the root of what it built.</summary>
public interface IView
{
    Node View();
}
