global using UniTools;
global using UniTools.Prefs;
global using UniTools.Reactive;
