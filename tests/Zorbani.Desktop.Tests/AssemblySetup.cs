// Hosts reset the game's statics when created, and window tests share one display, so nothing here overlaps.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
