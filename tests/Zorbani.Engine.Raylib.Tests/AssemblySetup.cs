// Only the backend's pure parts are tested here: nothing opens a window. The log sink is static, so tests that
// capture it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
