// These tests share one screen, one mouse, and the process's one window.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
