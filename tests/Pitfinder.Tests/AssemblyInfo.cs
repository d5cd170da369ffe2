// The engine and the game keep single instances in statics; tests share them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
