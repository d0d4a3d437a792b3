// The game lives in statics, so one process holds one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
