// The namespaces that every project built on the game sees.
global using UniTools;
global using UniTools.Reactive;
