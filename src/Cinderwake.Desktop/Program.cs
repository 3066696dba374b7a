// Runs the launcher, with a map only when the arguments are exactly --map and one value.
return Cinderwake.Desktop.Launcher.Run(map: args is ["--map", var map] ? map : null);
