using Cinderwake.Desktop;
using Cinderwake.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;

try
{
    using var window = new MainWindow(() => { });
    window.Run();
    return 0;
}
catch (Exception exception) when (exception is NoDisplayException or NoSuitableGraphicsDeviceException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
