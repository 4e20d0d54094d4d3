// The namespaces that every project built on the game sees.
