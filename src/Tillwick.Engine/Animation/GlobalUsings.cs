global using Tillwick.Engine.Animation.Clips;
global using Tillwick.Engine.Animation.Posing;
global using Tillwick.Engine.Animation.States;
