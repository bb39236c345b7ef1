global using Tillwick.Engine.Content.Loading;
