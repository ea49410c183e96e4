using Xunit;

// The engine keeps one current host per process, like the game does.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
