namespace Cinderwake.Game.UI.Framework;

/// <summary>Makes a panel class the template of a <see cref="PanelType"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class PanelAttribute(PanelType type) : Attribute
{
    public PanelType Type => type;
}

/// <summary>Registers every class that has a <see cref="PanelAttribute"/>, and the two managers that a scene needs for them.</summary>
public sealed class PanelTemplates : ITemplateSource
{
    /// <summary>The panel stack and the toasts. Each scene that shows panels holds one.</summary>
    public const string Menus = "UI/Menus";

    /// <summary>The loading screen. It outlives scenes.</summary>
    public const string Loading = "UI/Loading";

    public static string PathOf(PanelType type) => "UI/Panels/" + type;

    public void Register(TemplateRegistry templates)
    {
        templates.Add(Menus, () => new Node("", Ui.Make<NotificationManager>()).With(new MenuManager()));
        templates.Add(Loading, Ui.Make<PanelLoading>);
        foreach (var panelClass in typeof(IBasePanel).Assembly.GetTypes())
        {
            foreach (PanelAttribute panel in panelClass.GetCustomAttributes(typeof(PanelAttribute), inherit: false))
                templates.Add(PathOf(panel.Type), () => Build(panelClass, panel.Type));
        }
    }

    private static Node Build(Type panelClass, PanelType type)
    {
        var panel = (IBasePanel)Activator.CreateInstance(panelClass)!;
        panel.PanelType = type;
        return panel.Build().SetActive(false);
    }
}
