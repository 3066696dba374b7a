global using Cinderwake.Tools;
global using Xunit;

// One game runs in a process at a time; the test projects run side by side, each in its own process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
