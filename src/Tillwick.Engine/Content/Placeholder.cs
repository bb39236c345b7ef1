namespace Tillwick.Engine.Content;
