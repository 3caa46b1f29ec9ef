// Window test classes run side by side, a few at a time; the in-process tests one after another (see WindowClassesApart).
[assembly: CollectionBehavior("Zorbani.Desktop.Tests.Window.WindowClassesApart", "Zorbani.Desktop.Tests", MaxParallelThreads = 5)]
