global using System.Numerics;
global using Quorla.Engine.Graphics;
global using Quorla.Engine.Hosting;
global using Quorla.Engine.Input;
global using Quorla.Engine.Routines;
global using Quorla.Engine.Scenes;
global using Quorla.Engine.Tweens;
