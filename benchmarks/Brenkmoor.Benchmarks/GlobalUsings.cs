global using System.Diagnostics;
global using System.Numerics;
global using Brenkmoor.Desktop;
global using Brenkmoor.Engine;
global using Brenkmoor.Play.Tests;
global using Brenkmoor.Testing;
global using static Brenkmoor.Benchmarks.Figures;
global using FarmKind = Brenkmoor.LocalServer.Rules.FarmKind;
