// The namespaces that every project built on the game sees.
global using UniTools.Prefs;
global using UniTools.Reactive;
global using UniTools;
global using Rumblock.Services;
global using Game;
global using Pexo;
global using Data;
global using SimplePool;
global using UI;
