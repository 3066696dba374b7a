using Cinderwake.Desktop;
using Cinderwake.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;

try
{
    Cinderwake.Game.Services.Platform.Current = new DesktopPlatform();
    GameEntry.Open(BuildSetup.Load());
    using var server = new OwnServer();
    if (GameSetup.Instance.ServerUrl.Length == 0)
        server.StartInBackground();
    using var window = new MainWindow(GameEntry.Start);
    window.Run();
    return 0;
}
catch (Exception exception)
    when (exception is NoDisplayException or NoSuitableGraphicsDeviceException or SaveInUseException or ContentException)
{
    Console.Error.WriteLine(exception.Message);
    if (exception is SaveInUseException or ContentException)
        NoticeWindow.Show(exception.Message);
    return 1;
}
