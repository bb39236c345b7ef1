global using Tillwick.Engine.Animation;
global using Tillwick.Engine.Animation.Clips;
global using Tillwick.Engine.Animation.Posing;
global using Tillwick.Engine.Animation.States;
global using Tillwick.Engine.Cameras;
global using Tillwick.Engine.Timelines;
global using Tillwick.Engine.Tweens;
