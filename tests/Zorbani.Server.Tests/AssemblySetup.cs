// Hosts reset the game's statics when created, so tests that build hosts must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
