global using System.Numerics;
global using Triptych.Engine.Maths;
