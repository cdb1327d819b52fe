using Xunit;

// Each window test starts the game in its own process; software OpenGL uses every core, so they take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
