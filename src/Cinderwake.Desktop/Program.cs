return Cinderwake.Desktop.Launcher.Run();
