// The game keeps process-wide state (as its engine model demands) and the engine has one current
// instance, so test classes must not run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
