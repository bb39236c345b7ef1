global using Tillwick.Toolkit.Core;
global using Tillwick.Toolkit.Events;
global using Tillwick.Toolkit.Sfx;
global using Tillwick.Toolkit.Sorting;
global using Tillwick.Toolkit.Wording;
