// A journey is slow and shares nothing with another: the cases of a class need not take turns.
[assembly: Quiverhall.Testing.CasesApart]

// The longest roads start before the rest, so that the run does not end waiting for one that started last.
[assembly: TestCollectionOrderer("Quiverhall.Testing.LongRoadsFirst", "Quiverhall.Testing")]
