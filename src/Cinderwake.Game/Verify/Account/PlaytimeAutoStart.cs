namespace Cinderwake.Game.Verify.Account;

/// <summary>Starts the playtime tracker as the game starts, unless the settings say otherwise.</summary>
sealed class PlaytimeAutoStart : Component, ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.Add(GameEntry.BootTemplates + "VerifyPlaytime", () => new Node("VerifyPlaytime").With(new PlaytimeAutoStart()));

    protected override void OnCreated()
    {
        PlaytimeTracker.AutoStart();
        Node.Destroy();
    }
}
