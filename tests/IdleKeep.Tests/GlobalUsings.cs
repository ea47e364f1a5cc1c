global using System;
global using System.Collections.Generic;
global using System.IO;
global using System.Linq;
global using Xunit;

// Engine state is class-wide, as the game expects; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
