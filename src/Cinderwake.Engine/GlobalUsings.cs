global using System.Numerics;
global using Cinderwake.Engine.Audio;
