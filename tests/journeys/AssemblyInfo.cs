// A journey is slow and shares nothing with another: the cases of a class need not take turns.
[assembly: Quiverhall.Testing.CasesApart]
