namespace Tillwick.Engine.Maths;
