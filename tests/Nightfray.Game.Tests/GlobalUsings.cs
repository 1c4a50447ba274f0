global using System.Numerics;
global using Nightfray.Engine;
global using Nightfray.Engine.Scenes;
