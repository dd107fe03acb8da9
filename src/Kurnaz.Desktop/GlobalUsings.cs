global using System.Numerics;
global using Kurnaz.Platform;
