global using System.Numerics;
global using Triptych.Engine.Assets;
global using Triptych.Engine.Maths;
global using Triptych.Engine.Scenes;
global using Steps = System.Collections.Generic.IEnumerator<Triptych.Engine.Scenes.Wait>;
