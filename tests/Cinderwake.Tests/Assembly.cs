global using Cinderwake.Tools;
global using Xunit;

// One game runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
