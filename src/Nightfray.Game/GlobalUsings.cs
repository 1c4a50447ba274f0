global using System.Numerics;
global using Nightfray.Engine;
global using Nightfray.Engine.Content;
global using Nightfray.Engine.Hosting;
global using Nightfray.Engine.Input;
global using Nightfray.Engine.Rendering;
global using Nightfray.Engine.Scenes;
