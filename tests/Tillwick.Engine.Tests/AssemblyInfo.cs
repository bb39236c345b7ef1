// The engine has one stage, one clock and one set of devices.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
