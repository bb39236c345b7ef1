namespace Tillwick.Engine.Scenes;
