global using Pexo;
global using Rumblock.Services;
